using Casino.Desktop.Drawing;
using Casino.Desktop.Drawing.Text;
using Casino.Desktop.Window;
using Raylib_cs;

namespace Casino.Desktop.Hosting;

/// <summary>What the window shows when the game cannot start (its save is in use by another copy,
/// its folder cannot be written): the reason, until the player closes the window or presses Escape.</summary>
internal static class StartFailureScreen
{
    public static void Show(GameWindow window, FontSet fonts, string message)
    {
        using var renderer = new UiRenderer(fonts);
        renderer.Gpu.BindToThisThread();
        var notice = new ScreenNotice();
        notice.Show(message, stay: true);
        Raylib.SetTargetFPS(30);
        for (long frame = 0; !Raylib.WindowShouldClose() && !Raylib.IsKeyPressed(KeyboardKey.Escape); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(WindowDriver.Bars);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            notice.Draw(renderer, window.View, frame);
            Raylib.EndBlendMode();
            Raylib.EndDrawing();
        }
    }
}
