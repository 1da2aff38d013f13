namespace Plumvale.Engine;

/// <summary>What a handler binding passes to its method.</summary>
public enum BindingArgument { None, Int, Float, String, Object }
