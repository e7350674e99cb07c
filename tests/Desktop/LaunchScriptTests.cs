/*
 * Copies the real launch scripts into a small temporary source tree, changes files there and
 * watches whether a build is started. Builds sources the copied script with a publish function
 * that prints a line in place of building, and turns what was printed into true or false. What the
 * script remembers between launches lives in the tree, so the order of the calls within a test
 * matters.
 */
using System.Diagnostics;

namespace Quillamander.Desktop.Tests;

/// <summary>./run builds the program only when something that goes into it has changed since its last build.</summary>
public sealed class LaunchScriptTests : IDisposable
{
    const string CommonScript = "tools/scripts/common.sh";

    readonly TemporaryFolder tree = new();

    public LaunchScriptTests()
    {
        string repository = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(repository, CommonScript))) repository = Path.GetDirectoryName(repository)!;
        Directory.CreateDirectory(PathOf("tools/scripts"));
        File.Copy(Path.Combine(repository, CommonScript), PathOf(CommonScript));
        File.Copy(Path.Combine(repository, "run"), PathOf("run"));
        // The first three count as input of the build; the README and the test file are there to
        // be changed without effect.
        string[] files = ["src/Game/Game.cs", "content/text/core.json", "Directory.Packages.props", "README.md", "tests/T.cs"];
        foreach (string file in files) Write(file, "first");
    }

    public void Dispose() => tree.Dispose();

    /// <summary>
    /// A null text deletes the file, and a path that does not exist yet adds one, so changed, new
    /// and removed files are covered.
    /// </summary>
    public static TheoryData<string, string?> Changes => new()
    {
        { "src/Game/Game.cs", "second" },
        { "src/Game/new/Untracked.cs", "new" },
        { "content/text/core.json", null },
        { "Directory.Packages.props", "second" },
        { "run", "# and more" },
        { CommonScript, "# and more" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_source_content_build_settings_or_scripts_builds_again_and_nothing_else_does(string file, string? text)
    {
        // The first launch finds no program and builds; the second finds it up to date.
        Assert.True(Builds());
        Assert.False(Builds());
        Write("README.md", "second");
        Write("tests/T.cs", "second");
        Write("artifacts/obj/x", "left by a build");
        Assert.False(Builds());

        // Text is added at the end, so "first" becomes "firstsecond" and a script gains a comment
        // but still runs.
        if (text == null) File.Delete(PathOf(file));
        else Write(file, File.Exists(PathOf(file)) ? File.ReadAllText(PathOf(file)) + text : text);

        Assert.True(Builds());
        Assert.False(Builds());
    }

    string PathOf(string file) => Path.Combine(tree.Path, file);

    void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
        File.WriteAllText(PathOf(file), text);
    }

    /// <summary>Launches as ./run does, with a build that only says that it ran and leaves a program behind.</summary>
    bool Builds()
    {
        // The publish function comes after the source line so that it is the one in force. It
        // touches the program file because a real build would leave one there.
        const string Launch = """
            root=$PWD
            source tools/scripts/common.sh
            program=$root/artifacts/publish/Program.dll
            publish() { echo "built $1"; mkdir -p "$(dirname "$program")"; touch "$program"; }
            publish_if_changed src/Desktop "$program"
            """;
        using var bash = Process.Start(new ProcessStartInfo("bash", ["-euo", "pipefail", "-c", Launch])
        {
            WorkingDirectory = tree.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        string said = bash.StandardOutput.ReadToEnd();
        bash.WaitForExit();
        Assert.Equal((0, ""), (bash.ExitCode, bash.StandardError.ReadToEnd()));
        // Output other than nothing or one build line, such as that of two builds, is an error and
        // not an answer.
        return said switch
        {
            "" => false,
            "built src/Desktop\n" => true,
            _ => throw new InvalidOperationException(said),
        };
    }
}
