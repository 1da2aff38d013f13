using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Plumvale.Engine;

/// <summary>
/// Stored settings backed by one SQLite file. Every value lives in an in-memory cache, so a write is
/// visible at once and costs no disk work; <see cref="Flush"/> writes the keys changed or deleted
/// since the last flush in one transaction (WAL journal, synchronous FULL), so a process killed at
/// any moment leaves a readable store that holds everything flushed before the kill.
/// An unreadable or corrupt file (empty, not SQLite, damaged, another schema) is moved aside as
/// "NAME.corrupt-&lt;utc stamp&gt;", logged once, and the store starts fresh with defaults.
/// </summary>
public sealed class SqliteSettings : IStoredSettings, IDisposable
{
    /// <summary>"Plum" in ASCII, written as the file's application id.</summary>
    public const int ApplicationId = 0x506C756D;
    public const int SchemaVersion = 1;

    private enum Kind : long { Int = 0, Float = 1, Text = 2 }

    private readonly struct Entry : IEquatable<Entry>
    {
        public readonly Kind Kind;
        public readonly int I;
        public readonly float F;
        public readonly string? S;

        public Entry(int i) { Kind = Kind.Int; I = i; F = 0; S = null; }
        public Entry(float f) { Kind = Kind.Float; I = 0; F = f; S = null; }
        public Entry(string s) { Kind = Kind.Text; I = 0; F = 0; S = s; }

        public bool Equals(Entry o) => Kind == o.Kind && Kind switch
        {
            Kind.Int => I == o.I,
            // bitwise, so NaN equals NaN and -0 differs from +0: an unchanged value stays clean
            Kind.Float => BitConverter.SingleToInt32Bits(F) == BitConverter.SingleToInt32Bits(o.F),
            _ => string.Equals(S, o.S, StringComparison.Ordinal),
        };
    }

    private readonly object _gate = new();
    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    /// <summary>Keys written or deleted since the last successful flush.</summary>
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private readonly Log? _log;
    private SqliteConnection? _db;
    private SqliteCommand? _upsert, _delete;
    private bool _disposed;
    private bool _flushFailing;

    public SqliteSettings(string path, Log? log = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        _log = log;
        Open();
    }

    /// <summary>Opens (or creates) the store "settings.db" in the data folder.</summary>
    public static SqliteSettings OpenIn(DataPaths paths, Log? log = null) => new(paths.SettingsFile, log);

    public string FilePath { get; }

    /// <summary>False when no file could be opened at all: values then live for this run only.</summary>
    public bool IsPersistent => _db != null;

    /// <summary>Where a corrupt store found at open was moved, or null.</summary>
    public string? MovedAsideTo { get; private set; }

    /// <summary>Flushes that wrote to the file (flushes with nothing changed do not count).</summary>
    public int FlushCount { get; private set; }

    /// <summary>Keys changed or deleted and not yet flushed.</summary>
    public int PendingCount { get { lock (_gate) return _dirty.Count; } }

    public bool HasPendingChanges => PendingCount > 0;

    public int Count { get { lock (_gate) return _values.Count; } }

    // ---- reads: conversions as in MemorySettings ----

    public int GetInt(string key, int fallback = 0)
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            if (!_values.TryGetValue(key, out var e)) return fallback;
            return e.Kind switch { Kind.Int => e.I, Kind.Float => (int)e.F, _ => fallback };
        }
    }

    public float GetFloat(string key, float fallback = 0f)
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            if (!_values.TryGetValue(key, out var e)) return fallback;
            return e.Kind switch { Kind.Float => e.F, Kind.Int => e.I, _ => fallback };
        }
    }

    public string GetString(string key, string fallback = "")
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            return _values.TryGetValue(key, out var e) && e.Kind == Kind.Text ? e.S! : fallback;
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            return _values.ContainsKey(key);
        }
    }

    // ---- writes: cache only until the next flush ----

    public void SetInt(string key, int value) => Put(key, new Entry(value));
    public void SetFloat(string key, float value) => Put(key, new Entry(value));
    public void SetString(string key, string value) => Put(key, new Entry(value ?? ""));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            if (_values.Remove(key)) _dirty.Add(key);
        }
    }

    private void Put(string key, Entry e)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            // the same value written every frame leaves nothing to flush
            if (_values.TryGetValue(key, out var old) && old.Equals(e)) return;
            _values[key] = e;
            _dirty.Add(key);
        }
    }

    /// <summary>Writes every change since the last flush in one transaction; nothing changed, no disk work.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            FlushLocked();
        }
    }

    private void FlushLocked()
    {
        if (_dirty.Count == 0 || _db == null) return;
        try
        {
            using (var tx = _db.BeginTransaction())
            {
                _upsert!.Transaction = tx;
                _delete!.Transaction = tx;
                foreach (var key in _dirty)
                {
                    if (_values.TryGetValue(key, out var e))
                    {
                        _upsert.Parameters[0].Value = key;
                        _upsert.Parameters[1].Value = (long)e.Kind;
                        _upsert.Parameters[2].Value = e.Kind switch
                        {
                            Kind.Int => e.I,
                            // SQLite keeps NaN as NULL; the kind column says it was a float
                            Kind.Float => float.IsNaN(e.F) ? DBNull.Value : (double)e.F,
                            _ => e.S!,
                        };
                        _upsert.ExecuteNonQuery();
                    }
                    else
                    {
                        _delete.Parameters[0].Value = key;
                        _delete.ExecuteNonQuery();
                    }
                }
                tx.Commit();
            }
            _dirty.Clear();
            FlushCount++;
            if (_flushFailing) _log?.Info($"settings: flushing to {FilePath} works again");
            _flushFailing = false;
        }
        catch (SqliteException ex)
        {
            // the changes stay pending and are tried again at the next flush; log a failing spell once
            if (!_flushFailing) _log?.Error($"settings: flush to {FilePath} failed, keeping {_dirty.Count} changes for the next flush: {ex.Message}");
            _flushFailing = true;
        }
    }

    /// <summary>Flushes and closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            try
            {
                FlushLocked();
                Checkpoint();
            }
            finally
            {
                _disposed = true;
                CloseDb();
            }
        }
    }

    /// <summary>Moves every page of the write-ahead log into the file itself, so the file alone is a complete copy.</summary>
    private void Checkpoint()
    {
        if (_db == null) return;
        try { Exec("PRAGMA wal_checkpoint(TRUNCATE)"); }
        catch (SqliteException ex) { _log?.Warn($"settings: checkpoint of {FilePath} failed: {ex.Message}"); }
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    // ---- opening ----

    private sealed class BadStoreException(string reason) : Exception(reason);

    private void Open()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log?.Error($"settings: cannot create the folder of {FilePath} ({ex.Message}); settings last for this run only");
            return;
        }

        string? badReason = null;
        try
        {
            // SQLite would take an empty file for a new store and the loss would go unseen
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length == 0) throw new BadStoreException("the file is empty");
            OpenAndLoad();
            return;
        }
        catch (BadStoreException ex) { badReason = ex.Message; }
        catch (SqliteException ex) when (IsCorruption(ex)) { badReason = ex.Message; }
        catch (SqliteException ex)
        {
            // locked, unreadable folder, read-only disk...: the file may be fine, so leave it alone
            CloseDb();
            _values.Clear();
            _log?.Error($"settings: cannot open {FilePath} ({ex.Message}); settings last for this run only");
            return;
        }

        CloseDb();
        _values.Clear();
        MovedAsideTo = MoveAside();
        _log?.Warn(MovedAsideTo != null
            ? $"settings: {FilePath} is unreadable ({badReason}); moved it to {MovedAsideTo} and started with defaults"
            : $"settings: {FilePath} is unreadable ({badReason}) and could not be moved aside; started with defaults");
        try
        {
            if (MovedAsideTo == null) DeleteStoreFiles();
            OpenAndLoad();
        }
        catch (Exception ex) when (ex is SqliteException or BadStoreException or IOException or UnauthorizedAccessException)
        {
            CloseDb();
            _values.Clear();
            _log?.Error($"settings: cannot create a fresh store at {FilePath} ({ex.Message}); settings last for this run only");
        }
    }

    private static bool IsCorruption(SqliteException ex) =>
        // SQLITE_CORRUPT, SQLITE_NOTADB, SQLITE_FORMAT
        (ex.SqliteErrorCode & 0xff) is 11 or 26 or 24;

    private void OpenAndLoad()
    {
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString();
        _db = new SqliteConnection(cs);
        _db.Open();

        var check = Scalar("PRAGMA quick_check") as string;
        if (!string.Equals(check, "ok", StringComparison.OrdinalIgnoreCase))
            throw new BadStoreException($"integrity check: {check}");

        var appId = Convert.ToInt64(Scalar("PRAGMA application_id"), CultureInfo.InvariantCulture);
        var version = Convert.ToInt64(Scalar("PRAGMA user_version"), CultureInfo.InvariantCulture);
        var tables = Convert.ToInt64(Scalar("SELECT count(*) FROM sqlite_schema"), CultureInfo.InvariantCulture);

        var fresh = appId == 0 && version == 0 && tables == 0;
        if (!fresh && (appId != ApplicationId || version != SchemaVersion))
            throw new BadStoreException($"not a settings store of this game (application id {appId:x}, version {version}, {tables} schema entries)");

        // read (and so validate) an existing store before anything is written to it, so that a bad
        // file is moved aside exactly as it was found
        if (!fresh) Load();

        // only our own file is switched to WAL; a commit is durable once it returns
        var mode = Scalar("PRAGMA journal_mode=WAL") as string;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            _log?.Warn($"settings: WAL journal unavailable for {FilePath} ({mode}); using the rollback journal");
        Exec("PRAGMA synchronous=FULL");

        if (fresh)
        {
            using var tx = _db.BeginTransaction();
            Exec("CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID", tx);
            Exec($"PRAGMA application_id={ApplicationId}", tx);
            Exec($"PRAGMA user_version={SchemaVersion}", tx);
            tx.Commit();
        }

        _upsert = _db.CreateCommand();
        _upsert.CommandText = "INSERT INTO settings(key, kind, value) VALUES($k, $t, $v) " +
                              "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        _upsert.Parameters.Add("$k", SqliteType.Text);
        _upsert.Parameters.Add("$t", SqliteType.Integer);
        _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$v" });
        _upsert.Prepare();
        _delete = _db.CreateCommand();
        _delete.CommandText = "DELETE FROM settings WHERE key = $k";
        _delete.Parameters.Add("$k", SqliteType.Text);
        _delete.Prepare();
    }

    private void Load()
    {
        using var cmd = _db!.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM settings";
        SqliteDataReader reader;
        try { reader = cmd.ExecuteReader(); }
        catch (SqliteException ex) when (!IsCorruption(ex))
        {
            throw new BadStoreException($"wrong schema: {ex.Message}");
        }

        var skipped = 0;
        using (reader)
        {
            while (reader.Read())
            {
                if (reader.IsDBNull(0) || reader.IsDBNull(1)) { skipped++; continue; }
                var key = reader.GetString(0);
                var kind = (Kind)reader.GetInt64(1);
                var type = reader.IsDBNull(2) ? null : reader.GetDataTypeName(2);
                Entry? e = (kind, type) switch
                {
                    (Kind.Int, "INTEGER") => new Entry((int)Math.Clamp(reader.GetInt64(2), int.MinValue, int.MaxValue)),
                    (Kind.Float, "REAL" or "INTEGER") => new Entry((float)reader.GetDouble(2)),
                    (Kind.Float, null) => new Entry(float.NaN),
                    (Kind.Text, "TEXT") => new Entry(reader.GetString(2)),
                    _ => null,
                };
                if (e is { } ok) _values[key] = ok;
                else skipped++;
            }
        }
        if (skipped > 0) _log?.Warn($"settings: skipped {skipped} malformed rows of {FilePath}");
    }

    private object? Scalar(string sql)
    {
        using var cmd = _db!.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    private void Exec(string sql, SqliteTransaction? tx = null)
    {
        using var cmd = _db!.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        cmd.ExecuteNonQuery();
    }

    private void CloseDb()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _upsert = _delete = null;
        _db?.Dispose();
        _db = null;
    }

    /// <summary>Moves the file and its journal files to NAME.corrupt-STAMP[-n]; returns the new name or null.</summary>
    private string? MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.corrupt-{stamp}";
        for (var n = 1; File.Exists(target); n++) target = $"{FilePath}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(FilePath, target);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
        {
            try
            {
                if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, target + suffix);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                TryDelete(FilePath + suffix);
            }
        }
        return target;
    }

    private void DeleteStoreFiles()
    {
        foreach (var suffix in new[] { "", "-wal", "-shm", "-journal" }) TryDelete(FilePath + suffix);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
