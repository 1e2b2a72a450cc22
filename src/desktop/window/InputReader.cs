/*
 * Turns SDL's events into calls on the stage and the window. The frame loop passes in every
 * waiting event before it ticks the stage, so a tick sees all the input that came before it. Two
 * flags outlive a single event, since what a focus change or a restore means depends on what came
 * earlier. Keys take two paths: those that edit, move or command go through Meaning to the
 * keyboard's Press and Release, while characters arrive as text events.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Kestmoor.Desktop;

/// <summary>Tells the stage what SDL reports.</summary>
internal sealed class InputReader(Window window, Stage stage)
{
    private bool hadFocusEvent;
    private bool minimised;

    public void Read(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT:
                stage.Quit();
                break;
            // Both calls are needed: Exposed only marks a software surface to show all of its next
            // frame, and the loop draws that frame only if the stage needs drawing.
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Exposed();
                stage.Invalidate();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                minimised = true;
                stage.SetPaused(true);
                break;

            // Restored also ends a maximised window, which was never paused.
            case SDL_EVENT_WINDOW_RESTORED:
                window.Exposed();
                stage.Invalidate();
                if (minimised)
                    stage.SetPaused(false);
                minimised = false;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                // The first one only says that the window opened. The game would take it for a return and check its
                // connections, which aborts the first connect.
                if (hadFocusEvent)
                    stage.SetFocus(next.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                hadFocusEvent = true;
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                stage.Pointer.Leave();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                // SDL reports points, not pixels. At a pixel density of 2, ToScreen turns the
                // point (100, 50) into the pixel (200, 100) before it maps that to the game's
                // screen.
                stage.Pointer.Move(window.ToScreen(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                stage.Pointer.Press(window.ToScreen(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                stage.Pointer.Release(window.ToScreen(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                stage.Pointer.Scroll(new Vector2(next.wheel.x, next.wheel.y));
                break;
            // A held key repeats, so Backspace goes on deleting, but a held Escape counts once. A
            // key without a meaning matches no case and is dropped here.
            case SDL_EVENT_KEY_DOWN when Meaning(next.key) is { } key && !(key == Key.Escape && next.key.repeat):
                stage.Keyboard.Press(key, shift: (next.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
            case SDL_EVENT_KEY_UP when Meaning(next.key) is { } key:
                stage.Keyboard.Release(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                stage.Keyboard.Type(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                var composition = next.edit.GetText() ?? "";
                // SDL counts the caret in whole characters, a C# string in UTF-16 units. With "😀a"
                // and a start of 1, the emoji's two units give a caret of 2. A negative start puts
                // the caret at the end.
                var caret = composition.EnumerateRunes().Take(next.edit.start).Sum(character => character.Utf16SequenceLength);
                stage.Keyboard.Compose(composition, next.edit.start < 0 ? composition.Length : caret);
                break;
        }
    }

    private static Key? Meaning(SDL_KeyboardEvent press)
    {
        // On many keyboards Ctrl with Alt types a character.
        var modifier = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        // Either the left or the right modifier key sets a bit of the mask. Ctrl+V is thus Paste,
        // while V alone or with Ctrl+Alt gives null and is left to the text events.
        var shortcut = (press.mod & modifier) != 0 && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return press.key switch
        {
            SDLK_ESCAPE => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_TAB => Key.Tab,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_A when shortcut => Key.SelectAll,
            SDLK_C when shortcut => Key.Copy,
            SDLK_X when shortcut => Key.Cut,
            SDLK_V when shortcut => Key.Paste,
            _ => null,
        };
    }
}
