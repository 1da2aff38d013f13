namespace Plumvale.Game.Core;

/// <summary>The kind of item a holder slot takes; matched by name against the item's type.</summary>
public enum PickHolderType { notSet = 0, hand = 1, mask = 2, hat = 3 }
