namespace Plumvale.Engine;

/// <summary>The analytics service: ad, design and custom events.</summary>
public interface IAnalytics
{
    bool IsInitialized { get; }
    void Initialize();
    void AdEvent(AdAction action, AdType type, string sdkName, string placement);
    void DesignEvent(string name, float value);
    void CustomEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
