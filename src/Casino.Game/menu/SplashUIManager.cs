using System.Collections;
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Menu;

/// <summary>The first screen: pops the logo in and opens the menu once the splash has had its time
/// (the frame rate is the settings' cap, 120 unless the player chose another).</summary>
public sealed class SplashUIManager : Component
{
    public const float LogoPopSeconds = 0.8f;

    public float splashLength = 2f;
    public Image? DevLogo;

    protected override void OnStart()
    {
        StartRoutine(StartTimer());
        if (DevLogo == null) return;
        DevLogo.Rect.LocalScale = Vector3.Zero;
        Engine.Tweens.ScaleTo(DevLogo.GameObject, Vector3.One, LogoPopSeconds, Ease.OutElastic);
    }

    private IEnumerator StartTimer()
    {
        yield return new WaitSeconds(splashLength);
        Engine.Scenes.Load(GameData.SCENE_MENU);
    }
}
