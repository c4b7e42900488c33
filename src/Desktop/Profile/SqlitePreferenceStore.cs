/*
 * Answers reads from a dictionary in memory, while changes gather in a second one until Commit
 * packs them into a batch for a background thread that writes to SQLite. Open takes the lock file,
 * loads or recovers the database and only then starts that thread, so loading has the file and the
 * dictionary to itself. Set, Delete, DeleteAll and Commit take no lock, so they must come from one
 * thread; batches cross over through the blocking queue. Dispose commits the rest, ends the queue
 * and waits for the writer before giving up the lock file.
 */
using System.Collections.Concurrent;
using Menagerie.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Menagerie.Desktop.Profile;

/// <summary>
/// The profile: every preference in memory, made durable in profile.db. All that one frame wrote is committed
/// together in one transaction on a writer thread, so the frame never waits for the disk and a killed process
/// leaves the profile as it stood after a recent frame. A damaged file is set aside and the copy of the last
/// good start takes its place; a failed write is reported and tried again.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "profile.db";
    public const string BackupName = "profile.backup.db";
    const string LockName = "profile.lock";
    static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(1);

    readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    /// <summary>
    /// Changes since the last Commit, one per key with the latest winning; null marks a key to be
    /// deleted.
    /// </summary>
    readonly Dictionary<string, PrefValue?> pending = new(StringComparer.Ordinal);
    readonly BlockingCollection<Batch> queue = new();
    readonly Thread writer;
    readonly FileStream lockFile;
    readonly string path;
    readonly Action<string> report;
    bool pendingClear;
    /// <summary>
    /// Counts down only once the queue is closed: the first three failed attempts bring it to 2, 1
    /// and 0 and are followed by a pause, the fourth brings it to -1 and ends the writer.
    /// </summary>
    int retriesAtExit = 3;
    /// <summary>
    /// Set by the writer thread and read by others through IsFailing, hence volatile.
    /// </summary>
    volatile bool failing;
    bool disposed;

    sealed record Batch(bool ClearFirst, KeyValuePair<string, PrefValue?>[] Changes);

    SqlitePreferenceStore(string folder, FileStream lockFile, Action<string> report)
    {
        Folder = folder;
        this.lockFile = lockFile;
        this.report = report;
        path = Path.Combine(folder, FileName);
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "Profile writer" };
    }

    public string Folder { get; }
    /// <summary>What happened while opening, for the player, such as a damaged profile that was restored.</summary>
    public string? Notice { get; private set; }
    /// <summary>True while writes are failing and being retried.</summary>
    public bool IsFailing => failing;

    /// <summary>Opens (or makes) the profile in a folder; only one copy of the game may hold it.</summary>
    public static SqlitePreferenceStore Open(string folder, Action<string> report)
    {
        FileStream lockFile;
        try
        {
            Directory.CreateDirectory(folder);
            // The open handle is the lock: with no sharing, a second copy's open fails for as long
            // as this one is held.
            lockFile = new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (IOException e) when (File.Exists(Path.Combine(folder, LockName)) && e is not DirectoryNotFoundException && !IsNoSpace(e))
        {
            throw new ProfileInUseException(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ProfileFolderException(folder, e);
        }

        var store = new SqlitePreferenceStore(folder, lockFile, report);
        try
        {
            store.Load();
        }
        catch
        {
            // Without this a failed load would keep the folder locked, and another Open would
            // report the profile as in use.
            lockFile.Dispose();
            throw;
        }
        store.writer.Start();
        return store;
    }

    /// <summary>
    /// Keeps a full disk from being mistaken for a second copy of the game. The mask leaves the low
    /// 16 bits, so 0x80070070 becomes 0x70, which is 112.
    /// </summary>
    static bool IsNoSpace(IOException e) => (e.HResult & 0xFFFF) is 28 or 112;

    void Load()
    {
        // The backup is replaced only after a complete read, so a damaged profile never overwrites
        // the last good copy.
        if (TryRead(path, out var error)) { SaveBackup(); return; }

        // The file is damaged: keep it aside, never overwrite it, and go on from the last good start.
        string aside = Path.Combine(Folder, $"profile.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}.db");
        SqliteConnection.ClearAllPools();
        File.Move(path, aside);
        // The side files belong to the damaged database; left behind, SQLite could try to apply
        // them to the restored one.
        foreach (var side in new[] { "-wal", "-shm" })
            if (File.Exists(path + side)) File.Move(path + side, aside + side);
        string backup = Path.Combine(Folder, BackupName);
        values.Clear();
        if (File.Exists(backup))
        {
            File.Copy(backup, path);
            if (!TryRead(path, out _)) { values.Clear(); File.Delete(path); }
        }
        // Reached without a file when there was no backup or it was unreadable too; this call is
        // made for its side effect of creating an empty database with its table.
        if (!File.Exists(path)) TryRead(path, out _);
        Notice = $"The profile was damaged ({error}); it was kept as {Path.GetFileName(aside)} and the game goes on from the last good start.";
        report(Notice);
    }

    /// <summary>
    /// Fills the values from the file, creating file and table if absent, so a first start counts
    /// as a good read. On a SQLite error the values are emptied again, so no half-read profile
    /// remains.
    /// </summary>
    bool TryRead(string file, out string error)
    {
        error = "";
        try
        {
            using var c = Connect(file);
            using (var check = c.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var result = check.ExecuteScalar() as string;
                if (result != "ok") { error = result ?? "unreadable"; return false; }
            }
            Execute(c, "CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY, value)");
            using var read = c.CreateCommand();
            read.CommandText = "SELECT key, value FROM preferences";
            using var rows = read.ExecuteReader();
            while (rows.Read())
            {
                string key = rows.GetString(0);
                // The column has no declared type, so each row's own storage decides the kind:
                // integer, real, or text for the rest; NULL reads as empty text.
                values[key] = rows.IsDBNull(1) ? PrefValue.Of("") : rows.GetFieldType(1) switch
                {
                    var t when t == typeof(long) => PrefValue.Of(rows.GetInt64(1)),
                    var t when t == typeof(double) => PrefValue.Of(rows.GetDouble(1)),
                    _ => PrefValue.Of(rows.GetString(1)),
                };
            }
            return true;
        }
        catch (SqliteException e)
        {
            error = e.Message;
            values.Clear();
            return false;
        }
    }

    void SaveBackup()
    {
        try
        {
            using var c = Connect(path);
            using var backup = new SqliteConnection($"Data Source={Path.Combine(Folder, BackupName)};Pooling=False");
            backup.Open();
            c.BackupDatabase(backup);
        }
        catch (SqliteException e)
        {
            report($"Could not keep a copy of the profile: {e.Message}");
        }
    }

    static SqliteConnection Connect(string file)
    {
        // Without pooling, disposing a connection really closes the file, which recovery needs
        // before it can move or delete it.
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        c.Open();
        Execute(c, "PRAGMA journal_mode=WAL");
        // With a write-ahead log, NORMAL does not sync on every commit: a power cut may lose the
        // latest commits but does not corrupt the database.
        Execute(c, "PRAGMA synchronous=NORMAL");
        return c;
    }

    static void Execute(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    // ---- the game's side ---------------------------------------------------------------------

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool TryGet(string key, out PrefValue value) => values.TryGetValue(key, out value);

    public void Set(string key, PrefValue value)
    {
        values[key] = value;
        pending[key] = value;
    }

    public void Delete(string key)
    {
        values.Remove(key);
        pending[key] = null;
    }

    public void DeleteAll()
    {
        values.Clear();
        // Earlier changes are moot once the table is emptied. Set a, DeleteAll, Set b gives a
        // batch that clears first and then writes only b.
        pending.Clear();
        pendingClear = true;
    }

    public void Commit()
    {
        if (disposed || (pending.Count == 0 && !pendingClear)) return;
        // The changes are copied into an array, so clearing the dictionary next does not touch the
        // queued batch.
        queue.Add(new Batch(pendingClear, [.. pending]));
        pending.Clear();
        pendingClear = false;
    }

    /// <summary>Commits what is pending and waits until everything is on disk.</summary>
    public void Dispose()
    {
        if (disposed) return;
        // Must come before the flag is set, since Commit does nothing once disposed, and before
        // the queue is closed to additions.
        Commit();
        disposed = true;
        queue.CompleteAdding();
        // Waits ten seconds at most, so a stuck disk cannot hold up the exit for ever.
        writer.Join(TimeSpan.FromSeconds(10));
        lockFile.Dispose();
        SqliteConnection.ClearAllPools();
    }

    // ---- the writer thread -------------------------------------------------------------------

    void WriteLoop()
    {
        SqliteConnection? c = null;
        var waiting = new List<Batch>();
        while (true)
        {
            if (waiting.Count == 0)
            {
                // Sleeps until a batch arrives; false means the queue is closed and empty, so all
                // work is done.
                if (!queue.TryTake(out var next, Timeout.Infinite)) break;
                waiting.Add(next);
            }
            while (queue.TryTake(out var more)) waiting.Add(more);
            try
            {
                c ??= Connect(path);
                Write(c, waiting);
                // Emptied only after the transaction committed. After a failure the batches stay,
                // newer ones join behind them, and all are retried in order.
                waiting.Clear();
                if (failing) report("The profile is being saved again.");
                failing = false;
            }
            catch (Exception e) when (e is SqliteException or IOException)
            {
                if (!failing) report($"Could not save the profile ({e.Message}); trying again.");
                failing = true;
                c?.Dispose();
                // Makes the next attempt open a fresh connection.
                c = null;
                // At exit there is no one left to wait for: give the disk a few more tries, then stop.
                if (queue.IsAddingCompleted && --retriesAtExit < 0) break;
                Thread.Sleep(RetryPause);
            }
        }
        c?.Dispose();
    }

    static void Write(SqliteConnection c, List<Batch> batches)
    {
        // One transaction covers all waiting batches, so a failure part way rolls back everything
        // and the retry starts from a known state.
        using var tx = c.BeginTransaction();
        using var upsert = c.CreateCommand();
        upsert.Transaction = tx;
        upsert.CommandText = "INSERT INTO preferences(key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        var k = upsert.Parameters.Add("$k", SqliteType.Text);
        // The type given here is only a placeholder; each row sets its own, so numbers are stored
        // as numbers and load back as the same kind.
        var v = upsert.Parameters.Add("$v", SqliteType.Blob);
        using var delete = c.CreateCommand();
        delete.Transaction = tx;
        delete.CommandText = "DELETE FROM preferences WHERE key = $k";
        var dk = delete.Parameters.Add("$k", SqliteType.Text);
        foreach (var batch in batches)
        {
            // Runs before this batch's changes but after earlier batches, keeping the order in
            // which the game made them.
            if (batch.ClearFirst)
            {
                using var clear = c.CreateCommand();
                clear.Transaction = tx;
                clear.CommandText = "DELETE FROM preferences";
                clear.ExecuteNonQuery();
            }
            foreach (var (key, value) in batch.Changes)
            {
                if (value is not { } pv)
                {
                    dk.Value = key;
                    delete.ExecuteNonQuery();
                    continue;
                }
                k.Value = key;
                (v.SqliteType, v.Value) = pv.Kind switch
                {
                    PrefKind.Integer => (SqliteType.Integer, (object)pv.Integer),
                    PrefKind.Real => (SqliteType.Real, pv.Real),
                    _ => (SqliteType.Text, pv.Text ?? ""),
                };
                upsert.ExecuteNonQuery();
            }
        }
        tx.Commit();
    }
}
