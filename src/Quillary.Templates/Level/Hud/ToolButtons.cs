/*
 * Lays out four tool buttons in a row and wires each one's states. A tool has two faces of the
 * same size on the same spot, an open one and a locked one that starts hidden; the badges for
 * count, add and free belong to the open face and vanish with it.
 */
using Quillary.Game.Level.Hud;

namespace Quillary.Templates.Level.Hud;

/// <summary>The row of tools on the counter.</summary>
public static class ToolButtons
{
    const float Width = 190;
    const float Height = 176;
    const float Pitch = 246;

    public static LevelUIToolsComp ToolBar(this SceneNode parent)
    {
        // Four slots of 246 make 984, with centres at -369, -123, 123 and 369. Buttons are 190
        // wide, which leaves 56 between neighbours.
        var bar = parent.Node<LevelUIToolsComp>(4 * Pitch, Height);
        bar.itemHammer = Tool(bar, "Hammer", "item_hammer").At(-1.5f * Pitch, 0);
        bar.itemWand = Tool(bar, "Wand", "item_wand").At(-0.5f * Pitch, 0);
        bar.itemClock = Tool(bar, "Freeze", "item_freeze").At(0.5f * Pitch, 0);
        bar.itemRefresh = Tool(bar, "Refresh", "item_refresh").At(1.5f * Pitch, 0);
        return bar;
    }

    static UILevelInnerSkillItem Tool(SceneNode bar, string name, string icon)
    {
        // A guide finds its button by the names of the button and its parent.
        var tool = bar.Node($"Tool{name}", Width, Height).With<UILevelInnerSkillItem>();
        tool.Picture("shadow", Width * 1.25f, 56).Bottom(2);

        var open = tool.btnClick = Face(tool, "Open", Tone.Blue);
        tool.goNormal = open.SceneObject;
        open.Icon(icon, 134).At(0, 10);

        var count = open.Badge("0").BottomRight(10, 22).PopIn();
        (tool.goNum, tool.t2dNum) = (count.SceneObject, count.Caption());

        // Shares its corner with the count badge, so only one of goNum and goAdd should be on at a
        // time.
        var add = open.Badge("", Tone.Green).Named("Add").BottomRight(10, 22).PopIn();
        add.Icon(Icons.Plus, 42).At(0, 2);
        tool.goAdd = add.SceneObject;

        var free = open.Badge("", Tone.Green, 60, 150).Named("Free").BottomRight(56, 14);
        free.Caption().Localized("tool_free").Stretched(14, 0, 14, 4);
        (tool.goFree, tool.btnFree) = (free.SceneObject, free.Clickable());

        var locked = tool.btnLock = Face(tool, "Locked", Tone.Grey).Hidden();
        tool.goLock = locked.SceneObject;
        // The same icon again under a dark tint, so the lock in front stands out while the tool
        // can still be recognised.
        locked.Icon(icon, 134).At(0, 10).Tinted(Palette.Night.WithAlpha(0.22f));
        locked.Icon(Icons.Lock, 92).At(0, 24);
        tool.t2dUnlockLevel = locked.Label("", 38, TextStyle.On(Tone.Grey), 150).Bottom(48);
        return tool;
    }

    static ScaleButton Face(SceneNode tool, string name, Tone tone) => tool.Strip(tone.Sprite("square"), Width, Height).Named(name).Clickable();
}
