using Quillary.Game.Home.Page;
using Quillary.Templates.Characters;

namespace Quillary.Templates.Home;

/// <summary>The big button that starts the next level, and the mascots who wait beside it.</summary>
public static class PlayButtons
{
    const float Width = 530;
    const float Height = 208;
    const float MascotX = 400;
    const float Ground = -116;

    /// <summary>Green for an ordinary level, purple for a hard one and red for a very hard one.</summary>
    public static EnterLevelCtrl PlayButton(this SceneNode parent)
    {
        var ctrl = parent.Node<EnterLevelCtrl>(Width, Height);
        ctrl.Picture("shadow", Width + 120, 110).At(0, -Height / 2 + 6);

        var button = ctrl.Node("Play", Width, Height).Clickable();
        ctrl.btn_level = button;
        ctrl.obj_normal = Face(button, Tone.Green).SceneObject;
        ctrl.obj_hard = Warning(Face(button, Tone.Purple), Icons.Flame);
        ctrl.obj_difficult = Warning(Face(button, Tone.Red), Icons.Skull);
        ctrl.txt_level = button.Label("", 92, TextStyle.Outlined, Width - 100).Named("Level").At(0, 12);
        ctrl.txt_level_sub = button.Label("", 38, TextStyle.Gold, 290).Named("Difficulty").Top(-6, x: 22);
        button.Gleam(4).Pulse(0.022f, 1.6f);
        return ctrl;
    }

    /// <summary>
    /// Together they flank the button. Alone, a mascot stands behind its middle, so that the scene stays balanced, and
    /// the talk bubble opens beside its head.
    /// </summary>
    public static EnterLevelCtrl WithMascots(this EnterLevelCtrl ctrl)
    {
        var mascots = ctrl.Node("Mascots").At(0, Ground).Behind();
        ctrl.obj_mascots = mascots.SceneObject;
        ctrl.obj_aniCtrl_peter = Cast(mascots, "PeterAlone", stage => PlacePeter(stage.At(0, 180), 0));

        // He flies, so he shows his whole saucer over the button's top.
        ctrl.obj_aniCtrl_bob = Cast(mascots, "BobAlone", stage => PlaceBob(stage.At(0, 240), 0));
        ctrl.obj_aniCtrl_bob_peter = Cast(mascots, "Together", stage =>
        {
            PlacePeter(stage, -MascotX);
            PlaceBob(stage, MascotX);
        });

        // Clear of the screen's left edge, and high enough to pass over Bob's dome.
        var talk = ctrl.Node("Talk").At(-90, 360).Hidden().PopIn();
        var bubble = talk.Bubble(560, 190, tailX: 140).At(-140, 118);
        ctrl.obj_talk = talk.SceneObject;
        ctrl.txt_talk = bubble.Paragraph(null, 500, 140, size: 40).At(0, 4);
        ctrl.btn_talk = bubble.Clickable();
        return ctrl;
    }

    static Image Face(SceneNode button, Tone tone) => button.Strip(tone.Sprite("button"), Width, Height);

    static SceneObject Warning(Image face, string icon)
    {
        face.Strip("pill", 390, 66).Top(-6).Icon(icon, 92).Left(24, 8).Sway(6, 1.4f);
        return face.Hidden().SceneObject;
    }

    static SceneObject Cast(Transform mascots, string name, Action<Transform> place)
    {
        var stage = mascots.Node(name).Hidden();
        place(stage);
        return stage.SceneObject;
    }

    static void PlacePeter(Transform stage, float x) => stage.Peter("idle").At(x, 0).Scaled(0.62f);

    // Smaller, since his arms reach far out.
    static void PlaceBob(Transform stage, float x) => stage.Bob("idle").At(x, 6).Scaled(0.54f);
}
