/*
 * Drives the game window with left-button events sent through the X server and checks whether the
 * store opens. Each test opens the menu with a raylib input source, puts the pointer on the store
 * button, then sends presses and releases through ServerEvents, a second connection to the same
 * server. Send may only queue an event; Delivered pushes the queue out and waits, and the frames
 * run afterwards let the window poll what arrived.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Casino.Desktop.Hosting;
using Casino.Desktop.Input;
using Casino.Desktop.Window;
using Casino.Engine;
using Casino.Game.Core;
using Raylib_cs;

namespace Casino.Desktop.Tests.Input;

/// <summary>Clicks the X server delivers to the game window as a touchpad's tap or a quick click
/// comes: the press and the release in one poll of the window's events, read through raylib as the
/// game reads it. Without the window's button events (raylib's button state alone) the click leaves
/// no trace, which shows the two events really came in one poll.</summary>
[Collection("Window")]
[WindowTest]
public sealed class QuickClicksInWindowTests
{
    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_pressed_and_let_go_in_one_poll_opens_the_store_when_the_button_events_are_heard(bool buttonEvents)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the X server's events are sent on Linux");
        WindowThread.Run(() =>
        {
            var log = new MemoryLog();
            using var run = Menu(log, buttonEvents);
            PointAt(run, run.Engine.Find("ShowStoreUIButton")!);
            using var x = ServerEvents.Open();

            // No frames run between the two sends, so both events are waiting at the window's next
            // poll. Raylib's state then ends as not pressed, which is why the false case expects
            // the store to stay closed.
            x.Send(press: true);
            x.Send(press: false);
            x.Delivered();
            run.Frames(60);

            Assert.Equal(buttonEvents ? "mouse buttons: read from the window's button events" : "mouse buttons: read from raylib's button state, at most one press a frame (asked to)",
                Assert.Single(log.Lines, l => l.StartsWith("mouse buttons", StringComparison.Ordinal)));
            Assert.Equal(buttonEvents, run.Shown("store_ui"));
        });
    }

    [SkippableFact]
    public void A_press_held_over_frames_holds_and_raylib_still_sees_the_button()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the X server's events are sent on Linux");
        WindowThread.Run(() =>
        {
            using var run = Menu(new MemoryLog(), buttonEvents: true);
            var store = run.Engine.Find("ShowStoreUIButton")!;
            PointAt(run, store);
            using var x = ServerEvents.Open();

            x.Send(press: true);
            // Delivered on its own, the press is polled without its release, so the button stays
            // down through the ten frames; the store is expected to open only after the release.
            x.Delivered();
            run.Frames(10);
            Assert.True(Raylib.IsMouseButtonDown(MouseButton.Left), "raylib's own button state");
            Assert.True(store.GetComponent<Button>()!.IsPressed);
            Assert.False(run.Shown("store_ui"));

            x.Send(press: false);
            x.Delivered();
            run.Frames(60);
            Assert.False(Raylib.IsMouseButtonDown(MouseButton.Left));
            Assert.True(run.Shown("store_ui"));
        });
    }

    /// <summary>The menu, read through raylib, once the way its button is read is settled.</summary>
    private static WindowRun Menu(MemoryLog log, bool buttonEvents)
    {
        var game = GameDefinition.Casino;
        var run = WindowRun.Open(game.CreateScenes(), GameData.SCENE_MENU, prepare: game.Prepare, source: new RaylibInputSource(log, buttonEvents));
        run.Frames(60);
        // Gives the input source about three seconds (300 turns of 10 ms, plus the frames) to log
        // how it reads the button. Running out of turns does not fail here; the test that looks
        // for the log line would.
        for (var i = 0; i < 300 && !log.Lines.Any(l => l.StartsWith("mouse buttons", StringComparison.Ordinal)); i++)
        {
            Thread.Sleep(10);
            run.Frames(1);
        }
        return run;
    }

    private static void PointAt(WindowRun run, GameObject target)
    {
        // The events sent later carry no position (X and Y stay 0), so the pointer must already
        // rest on the target. Fractions are cut off before the move, and the check compares with
        // the same cut values.
        var at = run.WindowPoint(target);
        Raylib.SetMousePosition((int)at.X, (int)at.Y);
        run.Frames(2);
        Assert.Equal(new Vector2((int)at.X, (int)at.Y), Raylib.GetMousePosition());
    }

    /// <summary>A second connection to the window's X server, sending the left button's events to the game window.</summary>
    private sealed class ServerEvents : IDisposable
    {
        private const int ButtonPress = 4, ButtonRelease = 5;
        private const long ButtonPressMask = 1 << 2, ButtonReleaseMask = 1 << 3;
        private const uint Button1Mask = 1 << 8;

        private readonly XClient client;
        private readonly nuint window;

        private ServerEvents(XClient client, nuint window)
        {
            this.client = client;
            this.window = window;
        }

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate nuint GetX11Window(nint glfwWindow);

        public static ServerEvents Open()
        {
            var functions = RaylibLibrary.Locate(["glfwGetX11Window"], out var why);
            Assert.True(functions != null, why);
            var window = Marshal.GetDelegateForFunctionPointer<GetX11Window>(functions["glfwGetX11Window"])(NativeButtonEvents.Window);
            Assert.NotEqual(0u, window);
            // A window id is valid across the whole server, so the id obtained through GLFW also
            // works on this connection. The client is opened after the window checks, so a failed
            // lookup leaves no connection open.
            var client = XClient.Open(Environment.GetEnvironmentVariable("DISPLAY")!);
            Assert.NotNull(client);
            return new ServerEvents(client, window);
        }

        public void Send(bool press)
        {
            // State holds the buttons that were down just before the event, so it is 0 for the
            // press and Button1Mask (256) for the release.
            var e = new XButtonEvent
            {
                Type = press ? ButtonPress : ButtonRelease,
                SendEvent = 1,
                Display = client.Display,
                Window = window,
                State = press ? 0 : Button1Mask,
                Button = 1,
                SameScreen = 1,
            };
            Assert.NotEqual(0, XSendEvent(client.Display, window, 0, press ? ButtonPressMask : ButtonReleaseMask, ref e));
        }

        /// <summary>Waits until the server has handled what was sent, and a little for it to reach the window's connection.</summary>
        public void Delivered()
        {
            // The sends may still sit in this connection's buffer, and XSync flushes them before
            // it waits; the 0 keeps incoming events queued instead of discarding them.
            _ = XClient.XSync(client.Display, 0);
            Thread.Sleep(100);
        }

        public void Dispose() => client.Dispose();

        [DllImport("libX11.so.6")]
        private static extern int XSendEvent(nint display, nuint window, int propagate, long eventMask, ref XButtonEvent e);

        /// <summary>Xlib's XButtonEvent, padded to the size of an XEvent.</summary>
        [StructLayout(LayoutKind.Explicit, Size = 192)]
        private struct XButtonEvent
        {
            /// <summary>
            /// The offsets are those of 64-bit Linux, where long and pointers take 8 bytes: the
            /// 4-byte SendEvent at 16 is followed by 4 bytes of padding before Display at 24. The
            /// size of 192 is 24 longs, since XSendEvent takes a pointer to a whole XEvent.
            /// </summary>
            [FieldOffset(0)] public int Type;
            [FieldOffset(8)] public nuint Serial;
            [FieldOffset(16)] public int SendEvent;
            [FieldOffset(24)] public nint Display;
            [FieldOffset(32)] public nuint Window;
            [FieldOffset(40)] public nuint Root;
            [FieldOffset(48)] public nuint Subwindow;
            [FieldOffset(56)] public nuint Time;
            [FieldOffset(64)] public int X;
            [FieldOffset(68)] public int Y;
            [FieldOffset(72)] public int XRoot;
            [FieldOffset(76)] public int YRoot;
            [FieldOffset(80)] public uint State;
            [FieldOffset(84)] public uint Button;
            [FieldOffset(88)] public int SameScreen;
        }
    }
}
