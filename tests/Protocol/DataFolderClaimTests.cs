/*
 * Checks how DataFiles.Claim treats the lock file that keeps a second copy of a program off a data
 * folder. The tests put a folder or a link in the lock's place, or hold the lock, and compare the
 * whole refusal message. Each case works in a temporary folder of its own, as xUnit makes a new
 * instance for it and disposes that afterwards.
 */
namespace Quillamander.Protocol.Tests;

public sealed class DataFolderClaimTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("quillamander-claim-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("game")]
    [InlineData("server")]
    public void A_folder_in_place_of_the_lock_is_named_as_such_and_a_held_lock_as_another_copy(string program)
    {
        string path = Path.Combine(folder, program + ".lock");
        Directory.CreateDirectory(path);
        var error = Assert.Throws<DataFolderException>(() => DataFiles.Claim(folder, program));
        Assert.Equal($"{path} must be a file, but it is a folder. Move the folder away.", error.Message);
        // A refused claim must leave the folder that stands in its way where it is.
        Assert.True(Directory.Exists(path));

        Directory.Delete(path);
        using (DataFiles.Claim(folder, program))
        {
            error = Assert.Throws<DataFolderException>(() => DataFiles.Claim(folder, program));
            Assert.Equal($"Another copy of the {program} is already running on {folder}.", error.Message);
        }
        // This would throw if the claim disposed just above still held the lock.
        DataFiles.Claim(folder, program).Dispose();
    }

    /// <summary>A link to where nothing is yet, one into a folder that is not there, and one to another file.</summary>
    [Theory]
    [InlineData("game", "elsewhere.lock", false)]
    [InlineData("server", "elsewhere.lock", false)]
    [InlineData("server", "gone/elsewhere.lock", false)]
    [InlineData("game", "elsewhere.lock", true)]
    public void A_symbolic_link_in_place_of_the_lock_is_named_as_such_and_nothing_is_made_where_it_points(
        string program, string target, bool targetExists)
    {
        string path = Path.Combine(folder, program + ".lock"), targetPath = Path.Combine(folder, target);
        if (targetExists) File.WriteAllText(targetPath, "");
        File.CreateSymbolicLink(path, targetPath);

        var error = Assert.Throws<DataFolderException>(() => DataFiles.Claim(folder, program));
        Assert.Equal($"{path} must be a file, but it is a symbolic link to {targetPath}. Move the link away.", error.Message);
        // The target exists only if it did before, so the claim made nothing through the link, and
        // the link itself still points to the same place.
        Assert.Equal((targetExists, targetPath), (File.Exists(targetPath), new FileInfo(path).LinkTarget));
    }
}
