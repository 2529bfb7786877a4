using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Store;

/// <summary>A wish to see a store page, made during a house ad: it outlives the ad (and the scene
/// change after a game's ad) and opens the store on its page as soon as the menu is up.</summary>
public sealed class StorePageRequest : Component
{
    public const string ObjectName = "StorePageRequest";

    public StorePage Page;

    /// <summary>Leaves a request that survives scene changes until it is carried out.</summary>
    public static void Leave(GameEngine engine, StorePage page)
    {
        var obj = new GameObject(ObjectName);
        obj.AddComponent(new StorePageRequest { Page = page });
        engine.Spawn(obj);
        engine.KeepAcrossScenes(obj);
    }

    protected override void OnFrame()
    {
        if (Engine.Scenes.ActiveScene.Name != GameData.SCENE_MENU) return;
        var store = Engine.FindComponent<IStoreHost>(includeHidden: true)?.OpenStore();
        if (store == null) return;
        OpenPage(store, Page);
        Engine.Destroy(GameObject);
    }

    public static void OpenPage(StoreUIManager store, StorePage page)
    {
        switch (page)
        {
            case StorePage.Themes when store.theme_scroll is { ActiveSelf: false }:
                store.CategoryThemeButtonPressed();
                break;
            case StorePage.Games when store.game_scroll is { ActiveSelf: false }:
                store.CategoryGamesButtonPressed();
                break;
            case StorePage.Extras when store.misc_scroll is { ActiveSelf: false }:
                store.CategoryMiscButtonPressed();
                break;
        }
    }
}
