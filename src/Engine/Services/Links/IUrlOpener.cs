namespace Plumvale.Engine;

/// <summary>Opens addresses and folders outside the game. Each call answers whether it was let through.</summary>
public interface IUrlOpener
{
    /// <summary>An absolute http or https address.</summary>
    bool OpenUrl(string url);

    /// <summary>The store's product page of an app id (letters, digits, '.' and '_').</summary>
    bool OpenStorePage(string appId);

    /// <summary>An existing local folder, in the file manager.</summary>
    bool OpenFolder(string folder);
}
