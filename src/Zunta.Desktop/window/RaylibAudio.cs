using Raylib_cs;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// The sound device. Without one the game runs silently: one log line says so, and every sound
/// request afterwards is dropped quietly.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private RaylibAudio(bool ready)
    {
        Ready = ready;
    }

    public bool Ready { get; }

    public static RaylibAudio Start()
    {
        QuietStandardError.Run(Raylib.InitAudioDevice);
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            Log.Warning("no sound device: the game runs silently");
        }
        return new RaylibAudio(ready);
    }

    public void Dispose()
    {
        if (Ready)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
