using System.Text;

namespace Plumvale.Engine;

/// <summary>One download: done with either the body or an error text.</summary>
public sealed class WebRequest : IAsyncOperation
{
    public const int DescriptorMaxBytes = 256 * 1024;
    public const int ImageMaxBytes = 4 * 1024 * 1024;

    public WebRequest(string url) => Url = url;

    public string Url { get; }
    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1f : 0f;
    /// <summary>Why it failed, or null when it succeeded (or is not done).</summary>
    public string? Error { get; private set; }
    public byte[] Bytes { get; private set; } = Array.Empty<byte>();
    public bool Succeeded => IsDone && Error == null;

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    public void Succeed(byte[] body)
    {
        if (IsDone) return;
        Bytes = body;
        IsDone = true;
    }

    public void Fail(string error)
    {
        if (IsDone) return;
        Error = error;
        IsDone = true;
    }

    public static WebRequest Failed(string url, string error)
    {
        var request = new WebRequest(url);
        request.Fail(error);
        return request;
    }
}
