using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Torvane.Desktop;

/// <summary>Turns the system's requests to end the process into an orderly quit.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] m_registrations;
    private volatile bool m_isRequested;

    public QuitSignals() => m_registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
    ];

    public bool IsRequested => m_isRequested;

    public void Request() => m_isRequested = true;

    public void Dispose() => Array.ForEach(m_registrations, registration => registration.Dispose());

    private unsafe void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        Request();

        // A minimised game sleeps until an event comes.
        var wakeUp = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&wakeUp);
    }
}
