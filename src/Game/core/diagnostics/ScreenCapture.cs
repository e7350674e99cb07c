using System.Globalization;

namespace Quillamander.Game;

/// <summary>Saves one picture of the whole screen in the data folder, at a multiple of its size, and removes its own node.</summary>
public sealed class ScreenCapture : Component
{
    public const string Folder = "ScreenCaptures";

    public void init(int resolutionMultiplier)
    {
        // No step runs while the picture is drawn, so the game needs no stopping for it.
        byte[]? png = FrameOutput.Current.Photograph?.Invoke((int)Screen.Height * resolutionMultiplier);
        Node.Destroy();
        if (png == null)
        {
            Log.Error("creating RenderTexture fail");
            return;
        }

        var now = new DateTime(Time.UtcTicks, DateTimeKind.Utc).ToLocalTime();
        string folder = Directory.CreateDirectory(Path.Combine(Tools.getPersistentDataPath(), Folder)).FullName;
        string file = Path.Combine(folder, $"ScreenCapture_{now.ToString("HHmmss_FFF", CultureInfo.InvariantCulture)}.png");
        File.WriteAllBytes(file, png);
        Log.Info("Screen capture saved to " + file);
    }
}
