/*
 * Launches a whole game on a temporary data folder in which the file of a local service has been
 * spoiled beforehand, then checks what is left on disk and what was logged. The order matters: the
 * bad file is written first, Log.Sink is set next so that messages from the launch are caught, and
 * the game is disposed before the folder is examined. Log.Sink is static, so Dispose clears it to
 * keep one test's list from receiving the lines of the next.
 */
namespace Quillamander.Game.Tests;

public sealed class ServiceFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("quillamander-").FullName;

    public void Dispose()
    {
        Log.Sink = null;
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(NotificationService.FileName)]
    [InlineData("identities-facebook.json")]
    public void A_damaged_file_of_a_local_service_is_logged_and_kept_aside_before_the_service_stores_over_it(string name)
    {
        string path = Path.Combine(folder, name);
        // The JSON breaks off inside a string, so it cannot be parsed; the bytes are held on to
        // for comparison with the copy kept aside.
        byte[] damaged = "[{\"title\": \"Quilla"u8.ToArray();
        File.WriteAllBytes(path, damaged);
        List<string> log = [];
        Log.Sink = log.Add;

        using (var game = new TestGame(dataFolder: folder))
        {
            SocialMediaManager.instance.facebook.tryInit();
            game.Host.Step();
        }

        string aside = Assert.Single(Directory.GetFiles(folder, name + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(log, line => line.StartsWith("error") && line.Contains($"{path} is damaged and is kept as {aside}"));
    }

    [Theory]
    [InlineData(NotificationService.FileName, "[]")]
    [InlineData("identities-facebook.json", "{}")]
    public void A_file_of_a_local_service_past_the_limit_is_moved_aside_unread_and_the_service_starts_anew(
        string name, string contents)
    {
        string path = Path.Combine(folder, name);
        // The contents are valid JSON and the padding is only spaces, so nothing but the length
        // can be the ground for refusal: 2 bytes plus MaxFileBytes is 2 over the limit.
        File.WriteAllText(path, contents + new string(' ', DataFiles.MaxFileBytes));
        long length = new FileInfo(path).Length;
        List<string> log = [];
        Log.Sink = log.Add;

        using (var game = new TestGame(dataFolder: folder))
        {
            SocialMediaManager.instance.facebook.tryInit();
            NotificationService.instance.CancelAll();
            game.Host.Step();
        }

        string aside = Assert.Single(Directory.GetFiles(folder, name + ".damaged-*"));
        Assert.Equal(length, new FileInfo(aside).Length);
        Assert.Contains(log, line => line.StartsWith("error")
            && line.Contains($"{path} is longer than {DataFiles.MaxFileBytes} bytes") && line.Contains($"is kept as {aside}"));
    }

    [Fact]
    public void A_folder_in_place_of_a_local_service_s_file_is_logged_and_left_with_no_draft_beside_it()
    {
        string path = Path.Combine(folder, NotificationService.FileName);
        Directory.CreateDirectory(path);
        List<string> log = [];
        Log.Sink = log.Add;

        using (var game = new TestGame(dataFolder: folder))
        {
            NotificationService.instance.CancelAll();
            game.Host.Step();
        }

        // The pattern would also match a draft or a copy kept aside, as their names would begin
        // with the service's file name, so only the folder itself may be found.
        Assert.Equal([path], Directory.GetFileSystemEntries(folder, NotificationService.FileName + "*"));
        Assert.Empty(Directory.GetFileSystemEntries(path));
        Assert.Contains(log, line => line.StartsWith("warn") && line.Contains($"Could not use {path}"));
    }
}
