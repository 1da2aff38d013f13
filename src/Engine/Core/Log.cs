namespace Plumvale.Engine;

/// <summary>Free-text debug lines. Goes to stderr and, when set, a capped log file.</summary>
public sealed class Log
{
    private readonly object _gate = new();
    private readonly List<string> _recent = new();
    private StreamWriter? _file;
    private long _fileBytes;
    private const long FileCap = 4 * 1024 * 1024;

    public bool Enabled { get; set; } = true;
    public bool ToStderr { get; set; } = true;

    /// <summary>Every line as it is written (level, text); tests and tools collect problems with it.</summary>
    public event Action<string, string>? Written;

    /// <summary>The last lines written, newest last; tests read what was logged.</summary>
    public IReadOnlyList<string> Recent { get { lock (_gate) return _recent.ToArray(); } }

    public void OpenFile(string path)
    {
        lock (_gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length > FileCap)
                File.Move(path, path + ".old", overwrite: true);
            _file = new StreamWriter(path, append: true) { AutoFlush = true };
            _fileBytes = new FileInfo(path).Length;
        }
    }

    public void Info(string line) => Write("info", line);
    public void Warn(string line) => Write("warn", line);
    public void Error(string line) => Write("error", line);

    private void Write(string level, string line)
    {
        if (!Enabled) return;
        var text = $"[{level}] {line}";
        lock (_gate)
        {
            _recent.Add(text);
            if (_recent.Count > 500) _recent.RemoveRange(0, 100);
            if (ToStderr) Console.Error.WriteLine(text);
            if (_file != null && _fileBytes < FileCap)
            {
                _file.WriteLine(text);
                _fileBytes += text.Length + 1;
            }
        }
        Written?.Invoke(level, line);
    }

    public bool Contains(string fragment) => Recent.Any(l => l.Contains(fragment, StringComparison.Ordinal));
}
