/*
 * Drives the game one step at a time. While the window is up, a step waits for the pacer, drains
 * SDL's event queue into the world's pointer and keyboard, then advances the world by the measured
 * time and draws it. The minimise and restore events flip m_isPaused, which makes a step sleep on
 * the event queue instead and holds back the world and the sound. The caller repeats Step until
 * the quit signal is set.
 */
using SDL;
using Torvane.Desktop.Windowing;
using Torvane.Engine;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Input;
using Torvane.Engine.Services;
using static SDL.SDL3;

namespace Torvane.Desktop;

/// <summary>Passes the window's events to a world, and the world's frames to the window.</summary>
internal sealed unsafe class GameLoop(World world, GameWindow window, IDevice device, QuitSignals quit) : IDisposable
{
    private readonly FramePacer m_pacer = new();
    private Speaker? m_speaker;
    private bool m_isPaused;

    /// <summary>Opening a sound device can take a while, so it comes after the first frame.</summary>
    public void StartSound()
    {
        m_speaker = new Speaker(world.Mixer);
        // A new speaker is paused, so this call is what starts it, unless the window was minimised
        // before the sound came.
        m_speaker.SetPaused(m_isPaused);
    }

    /// <summary>Plays and shows one frame or, while the window is minimised, sleeps until the next event.</summary>
    public void Step()
    {
        SDL_Event next;
        if (!m_isPaused)
            m_pacer.WaitForNextFrame(device.FrameRateCap);
        else if (SDL_WaitEvent(&next))
            Handle(next);

        while (SDL_PollEvent(&next))
            Handle(next);

        // Checked again because the events just handled may have paused the game or asked it to
        // quit.
        if (m_isPaused || quit.IsRequested)
            return;

        world.Frame(m_pacer.TakeSeconds());
        // Asked after the frame, which may have changed the answer; it then holds for the next
        // step's events.
        window.SetTextInput(world.Keyboard.WantsText);
        window.Draw();
    }

    public void Dispose() => m_speaker?.Dispose();

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                quit.Request();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                world.Pointer.Move(window.ToScreen(happening.motion.x, happening.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The press brings its own position, so the pointer is right even if no motion
                // event came before it.
                world.Pointer.Move(window.ToScreen(happening.button.x, happening.button.y));
                world.Pointer.Press();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                world.Pointer.Release();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Both axes share one value, and scrolling right counts as scrolling down: y = 0
                // and x = 1 give -1.
                world.Pointer.Wheel(happening.wheel.y - happening.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                world.Keyboard.Type(happening.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when happening.key.key == SDL_Keycode.SDLK_BACKSPACE:
                world.Keyboard.Press(Key.Backspace);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when happening.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER:
                world.Keyboard.Press(Key.Enter);
                break;
            // Unlike Backspace and Enter, a held Escape counts once.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when happening.key.key == SDL_Keycode.SDLK_ESCAPE && !happening.key.repeat:
                world.Keyboard.Press(Key.Escape);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                world.Pointer.Cancel();
                break;
        }
    }

    private void SetPaused(bool paused)
    {
        // Maximising a window that was not minimised ends here too, so it neither logs nor
        // restarts the pacer.
        if (m_isPaused == paused)
            return;

        m_isPaused = paused;
        Log.Info(paused ? "Paused." : "Resumed.");
        world.SetPaused(paused);
        m_speaker?.SetPaused(paused);
        // Without this, the first frame after a pause would count the whole time spent minimised.
        m_pacer.Restart();
    }
}
