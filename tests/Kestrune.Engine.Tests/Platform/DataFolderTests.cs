/*
 * Checks what is kept in the data folder: settings, the device id and logs, and how damaged files
 * and bad paths are met. The open folder is shared static state, so the constructor opens a fresh
 * temporary one for each test case and Dispose closes it. Opening another folder partway through a
 * test stands for a new run, as settings and id must then come from disk.
 */
namespace Kestrune.Engine.Tests.Platform;

public sealed class DataFolderTests : EngineTest
{
    readonly string folder = Directory.CreateTempSubdirectory("kestrune-").FullName;

    public DataFolderTests() => DataFolder.Open(folder);

    public override void Dispose()
    {
        // The folder is closed before its files are deleted, so that nothing still uses them.
        DataFolder.Close();
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void Settings_and_the_device_id_outlive_the_run()
    {
        SettingsStore.Set("volume", 0.25f);
        SettingsStore.Set("gone", 1);
        SettingsStore.Remove("gone");
        var id = Device.Id;

        // The new folder starts with its own id and no settings, which shows that nothing is
        // carried over in memory.
        DataFolder.Open(Path.Combine(folder, "other"));
        Assert.NotEqual(id, Device.Id);
        Assert.False(SettingsStore.Has("volume"));

        DataFolder.Open(folder);
        // The removed key gives the fallback 7 rather than its old 1, so the removal was saved
        // too.
        Assert.Equal((id, 0.25f, 7), (Device.Id, SettingsStore.GetFloat("volume"), SettingsStore.GetInt("gone", 7)));
    }

    [Fact]
    public void A_second_process_on_the_folder_keeps_a_log_of_its_own()
    {
        File.WriteAllText(Path.Combine(folder, "client.log"), "last run");
        // Opening the log moves the last run's file aside to client.log.previous. While this one
        // is held, a second log takes client.2.log instead of sharing or moving the first.
        var first = new LogFile();
        Log.Info("first run");
        using (new LogFile())
            Log.Info("second run");
        first.Dispose();

        string Read(string name) => File.ReadAllText(Path.Combine(folder, name));
        Assert.Equal("last run", Read("client.log.previous"));
        Assert.Contains("first run", Read("client.log"));
        Assert.Contains("second run", Read("client.2.log"));
    }

    /// <summary>
    /// Three kinds of damage: nothing at all, JSON cut short, and valid JSON whose root is an array
    /// rather than an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"volume\":")]
    [InlineData("[1]")]
    public void Damaged_settings_are_set_aside(string damaged)
    {
        DataFolder.WriteText("settings.json", damaged);

        Assert.Equal(5, SettingsStore.GetInt("volume", 5));
        // Saving after the failed read must not destroy the damaged text, which is kept under a
        // second name.
        SettingsStore.Set("volume", 3);

        Assert.Equal(damaged, DataFolder.ReadText("settings.json.damaged"));
    }

    /// <summary>
    /// The second name goes one folder down and two up, so it ends outside although it starts with
    /// a folder inside.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("/JsonData/../../outside")]
    public void Names_cannot_leave_the_folder(string name) =>
        Assert.Throws<ArgumentException>(() => DataFolder.WriteText(name, ""));

    [Fact]
    public void An_unwritable_folder_is_named_in_one_sentence()
    {
        // A plain file stands where a parent folder would be needed, so the path below it cannot
        // be created.
        DataFolder.WriteText("file", "");
        var path = Path.Combine(folder, "file", "data");
        Assert.Contains(path, Assert.Throws<DataFolderException>(() => DataFolder.Open(path)).Message);
    }

    [Fact]
    public void Only_web_and_mail_links_are_opened()
    {
        LinkOpener.Open("https://example.com/");
        LinkOpener.Open("/bin/sh");
        // The refused path leaves LastOpened at the web link before it.
        Assert.Equal("https://example.com/", LinkOpener.LastOpened);
    }
}
