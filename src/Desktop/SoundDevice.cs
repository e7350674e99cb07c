using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillamander.Desktop;

/// <summary>
/// Feeds the loudspeaker from a world's mixer. Without a sound device it does nothing, and no sound is synthesised.
/// </summary>
public sealed class SoundDevice : IDisposable
{
    const int BitsPerSample = 32;

    /// <summary>The device's callback carries no context, so it finds its way here through this.</summary>
    static volatile SoundDevice? open;

    readonly World world;
    readonly Mixer mixer;
    readonly AudioStream stream;
    readonly CancellationTokenSource closing = new();

    public unsafe SoundDevice(World world, string cacheFolder)
    {
        this.world = world;
        mixer = world.Shared<Mixer>();
        HushAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("There is no sound device; playing silently.");
            return;
        }

        open = this;
        new Thread(() => LoadClips(cacheFolder)) { Name = "Sound synthesis", IsBackground = true }.Start();
        stream = Raylib.LoadAudioStream(Mixer.SampleRate, BitsPerSample, Mixer.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public void Dispose()
    {
        if (open != this) return;
        closing.Cancel();
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        open = null;
    }

    /// <summary>Runs on the device's thread. A minimised game is silent, and its music goes on from where it was.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * Mixer.Channels);
        if (open is { world.IsPaused: false } device) device.mixer.Read(output);
        else output.Clear();
    }

    /// <summary>Linux's sound library would print a screenful of complaints on a machine without a sound card.</summary>
    static unsafe void HushAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out nint alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    void LoadClips(string cacheFolder)
    {
        try
        {
            SoundLibrary.LoadAll(cacheFolder, closing.Token);
        }
        catch (Exception error)
        {
            Log.Error($"Some sounds will be silent: {error}");
        }
    }
}
