using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Game.Tests;

/// <summary>Small pieces of fixture scenes: UI objects, screens, block and model templates, powerup templates.</summary>
public static class Fixtures
{
    /// <summary>The layer the fixtures give the name "Powerup".</summary>
    public const int PowerupLayer = 8;

    public static SceneObject UiObject(string name, SceneObject? parent) => new(name, parent, new UiRect());

    /// <summary>A full-screen menu screen named <paramref name="name"/> with its group.</summary>
    public static T Screen<T>(string name, SceneObject parent) where T : MenuScreen, new()
    {
        var o = UiObject(name, parent);
        ((UiRect)o.Transform).Stretch();
        o.AddComponent<UiGroup>();
        return o.AddComponent<T>();
    }

    public static MenuScreen Screen(string name, SceneObject parent) => Screen<MenuScreen>(name, parent);

    /// <summary>The store screen "StoreMenu" with its balance label.</summary>
    public static StoreMenu StoreScreen(SceneObject parent)
    {
        var screen = Screen<StoreMenu>("StoreMenu", parent);
        Label("CashText", UiObject("Balance", screen.SceneObject));
        return screen;
    }

    /// <summary>A store entry for <paramref name="item"/> with the labels and overlay it needs; a skin entry when the template makes a skin.</summary>
    public static ShopMenuItem StoreEntry(SceneObject store, Template item)
    {
        var o = UiObject("Entry " + item.Name, store);
        foreach (var name in new[] { "StatusText", "CostText", "CostNumber" }) Label(name, o);
        UiObject("DisabledOverlay", o).AddComponent<Image>();
        Label("CountText", UiObject("CountTab", o));
        bool skin = item.Name.StartsWith("Skin", StringComparison.Ordinal);
        ShopMenuItem entry = skin ? o.AddComponent<ShipSkinMenuItem>() : o.AddComponent<ShopMenuItem>();
        entry.itemPrefab = item;
        return entry;
    }

    /// <summary>A store item template named <paramref name="name"/> (name skins "Skin ..." for a skin entry).</summary>
    public static Template StoreItem<T>(string name, string id, int cost, int cap = 1, Action<T>? configure = null) where T : ShopItem, new() => new(name, root =>
    {
        var item = root.AddComponent<T>();
        item.itemID = id;
        item.cost = cost;
        item.maxInventoryCount = cap;
        configure?.Invoke(item);
    });

    /// <summary>A text label on a UI object named <paramref name="name"/>, showing <paramref name="text"/>.</summary>
    public static TextLabel Label(string name, SceneObject parent, string text = "")
    {
        var label = UiObject(name, parent).AddComponent<TextLabel>();
        label.Text = text;
        return label;
    }

    /// <summary>A bar from 0 to 100 with its fill image, on a UI object named <paramref name="name"/>.</summary>
    public static Slider Bar(string name, SceneObject parent)
    {
        var o = UiObject(name, parent);
        var bar = o.AddComponent<Slider>();
        bar.MaxValue = 100f;
        bar.FillImage = o.AddComponent<Image>();
        return bar;
    }

    /// <summary>The HUD panel with its group and the labels "Distance Pnel/DistanceMeters", "Distance Pnel/RecordMeters" and "CashText".</summary>
    public static HUD Hud(SceneObject parent)
    {
        var o = UiObject("HUD", parent);
        o.AddComponent<UiGroup>();
        var hud = o.AddComponent<HUD>();
        var panel = UiObject("Distance Pnel", o);
        Label("DistanceMeters", panel);
        Label("RecordMeters", panel);
        Label("CashText", o);
        return hud;
    }

    /// <summary>The game-over screen "RestartMenu" with its two panels, their labels and "CreditScore", each label showing "old".</summary>
    public static RestartMenu GameOverScreen(SceneObject parent)
    {
        var screen = Screen<RestartMenu>("RestartMenu", parent);
        var normal = UiObject("NormalScreen", screen.SceneObject);
        normal.AddComponent<UiGroup>();
        Label("DistanceMeters", normal, "old");
        Label("RecordMeters", normal, "old");
        var newRecord = UiObject("NewRecordScreen", screen.SceneObject);
        newRecord.AddComponent<UiGroup>();
        Label("NewRecordMeters", newRecord, "old");
        Label("CreditScore", screen.SceneObject, "old");
        Label("RunPlace", screen.SceneObject, "old");
        return screen;
    }

    /// <summary>The banner with its label, "Countdown" group and "Countdown/Progress" bar.</summary>
    public static InfoPopup Popup(SceneObject parent)
    {
        var o = UiObject("InfoPopup", parent);
        o.AddComponent<UiGroup>();
        var popup = o.AddComponent<InfoPopup>();
        UiObject("Text", o).AddComponent<TextLabel>();
        var countdown = UiObject("Countdown", o);
        countdown.AddComponent<UiGroup>();
        UiObject("Progress", countdown).AddComponent<Image>();
        return popup;
    }

    /// <summary>A block strip named <paramref name="name"/> with a powerup spawn point at each of <paramref name="spawnX"/> (at the craft's height).</summary>
    public static Template Block(string name, params float[] spawnX) => new(name, root =>
    {
        for (int i = 0; i < spawnX.Length; i++)
        {
            var point = new SceneObject($"SpawnPoint{i}", root);
            point.Transform.LocalPosition = new Vector3(spawnX[i], 0f, 0f);
            point.AddComponent<PowerupSpawnPoint>();
        }
    });

    /// <summary>An empty model, for the craft's controllers.</summary>
    public static Template Model(string name = "Model") => new(name, _ => { });

    /// <summary>A pickup tagged "Powerup" whose child "Effect" carries a <typeparamref name="T"/> set up by <paramref name="configure"/>.</summary>
    public static Template Powerup<T>(string name, Action<T>? configure = null) where T : Powerup, new() => new(name, root =>
    {
        root.Tag = "Powerup";
        root.AddComponent<PowerupCollectable>();
        var effect = new SceneObject("Effect", root).AddComponent<T>();
        effect.infoText = name;
        configure?.Invoke(effect);
    });

    /// <summary>A live pickup made from <paramref name="template"/> at <paramref name="position"/>.</summary>
    public static PowerupCollectable Pickup(Template template, Vector3 position) =>
        Scene.Instantiate(template, position, Quaternion.Identity).GetComponent<PowerupCollectable>()!;
}
