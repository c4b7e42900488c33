/*
 * Exercises the SQLite preference store against real files: values surviving a reopen, the lock on
 * a profile in use, recovery from a damaged file, and a folder that cannot be created. Each test
 * instance has its own temporary folder, and Open always targets it, so opening again reads what
 * the previous store left. A store must be disposed before the next Open, since a second one on
 * the same folder throws.
 */
using Menagerie.Desktop.Profile;
using Menagerie.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Menagerie.Desktop.Tests.Profile;

public sealed class ProfileStoreTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "menagerie-profile-" + Guid.NewGuid().ToString("N"));
    readonly List<string> reports = [];

    SqlitePreferenceStore Open() => SqlitePreferenceStore.Open(folder, reports.Add);

    public void Dispose()
    {
        // Pooled connections can keep the database file open, which would make deleting the folder
        // fail on Windows.
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Integers_reals_and_texts_come_back_as_such_and_what_a_frame_wrote_is_kept_together()
    {
        using (var store = Open())
        {
            store.Set("level", PrefValue.Of(7));
            store.Set("sfxvolume", PrefValue.Of(0.25));
            // Thirty digits do not fit a 64-bit integer or a double, so any turn through a number
            // would lose some.
            store.Set("coin", PrefValue.Of("123456789012345678901234567890"));
            store.Set("gone", PrefValue.Of(1));
            store.Commit();
            // The key is already committed, so the delete has to remove a stored row and not just
            // a pending write.
            store.Delete("gone");
            store.Set("level", PrefValue.Of(8));
            store.Commit();
        }
        using var again = Open();
        Assert.True(again.TryGet("level", out var level) && level == PrefValue.Of(8));
        Assert.True(again.TryGet("sfxvolume", out var volume) && volume.Kind == PrefKind.Real && volume.Real == 0.25);
        Assert.True(again.TryGet("coin", out var coin) && coin.Text == "123456789012345678901234567890");
        Assert.False(again.TryGet("gone", out _));
        Assert.Null(again.Notice);

        // Reads the file past the store, unpooled so that no handle outlives the test, to see the
        // type SQLite really holds: an integer and not text.
        using var c = new SqliteConnection($"Data Source={Path.Combine(folder, SqlitePreferenceStore.FileName)};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT typeof(value) FROM preferences WHERE key = 'level'";
        Assert.Equal("integer", cmd.ExecuteScalar());
    }

    [Fact]
    public void A_second_copy_of_the_game_cannot_open_the_same_profile()
    {
        // Must stay open while the second Open is tried.
        using var first = Open();
        Assert.Throws<ProfileInUseException>(() => Open());
    }

    [Fact]
    public void A_damaged_profile_is_set_aside_and_the_game_goes_on_from_the_last_good_start()
    {
        using (var store = Open())
        {
            store.Set("coin", PrefValue.Of("500"));
            store.Commit();
        }
        // This start copies the good profile; then the file is spoiled before the next one.
        Open().Dispose();
        SqliteConnection.ClearAllPools();
        string db = Path.Combine(folder, SqlitePreferenceStore.FileName);
        var bytes = File.ReadAllBytes(db);
        // Overwrites at most the first 4096 bytes, which include the SQLite header, so the file
        // can no longer be read as a database.
        Array.Fill(bytes, (byte)0x5A, 0, Math.Min(bytes.Length, 4096));
        File.WriteAllBytes(db, bytes);

        using var recovered = Open();
        Assert.NotNull(recovered.Notice);
        Assert.True(recovered.TryGet("coin", out var coin) && coin.Text == "500");
        var aside = Directory.GetFiles(folder, "profile.damaged-*.db");
        Assert.Single(aside);
        // The file set aside must match the damaged one byte for byte, so recovery changes nothing
        // in it.
        Assert.Equal(bytes, File.ReadAllBytes(aside[0]));
    }

    [Fact]
    public void A_profile_folder_that_cannot_be_made_is_reported()
    {
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");
        // A regular file stands where a parent folder is needed, so creating the profile folder
        // below it must fail.
        Assert.Throws<ProfileFolderException>(() => SqlitePreferenceStore.Open(Path.Combine(file, "profile"), reports.Add));
    }
}
