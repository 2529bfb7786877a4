using Casino.Desktop.Tests.Window;
using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Desktop.Tests.Themes;

/// <summary>The menu's white corner icons (sound, settings, quit) sit on dark discs, drawn in a real
/// window: the disc round each icon stands 3:1 from the white in every theme, the pale ones most of all.</summary>
[Collection("Window")]
[WindowTest]
public sealed class CornerIconsThemesTests
{
    [SkippableTheory]
    [MemberData(nameof(EverySkin.Ids), MemberType = typeof(EverySkin))]
    public void The_corner_icons_stand_out_on_their_discs(int skin)
    {
        var failures = new List<string>();
        WindowThread.Run(() =>
        {
            GameData.Reset();
            using var run = WindowRun.Open(GameScenes.Create(), GameData.SCENE_MENU, prepare: engine =>
            {
                engine.Prefs.Set(Keys.skin_in_use, skin);
                GameStart.Prepare(engine);
            });
            // Past the menu's fade-in.
            run.Frames(300);
            run.Input.MousePosition = new System.Numerics.Vector2(2, 2);
            run.Frames(2);
            var frame = run.Capture();
            foreach (var name in new[] { "ToggleSoundButton", "ShowSettingsUIButton", "ShowQuitUIButton" })
            {
                // On the disc, between its rim and the icon inside it.
                var disc = frame.At(run.WindowPoint(run.Engine.Find(name)!, 0.5f, 0.13f));
                var contrast = Legible.Contrast(Color.White, disc);
                if (contrast < 3) failures.Add($"{name} in theme {skin}: the disc {disc} stands {contrast:0.00}:1 from white");
            }
        });
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
