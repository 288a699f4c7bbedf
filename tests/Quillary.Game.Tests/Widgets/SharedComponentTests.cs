/*
 * Checks shared components against the systems they hook into: a button under the pointer, a label
 * under a change of language, and handlers on the event bus.
 */
using Quillary.Game.Events;
using Quillary.Game.Localization;
using Quillary.Game.Utilities;
using Quillary.Game.Widgets;
using Quillary.Headless;

namespace Quillary.Tests.Widgets;

public class SharedComponentTests
{
    [Fact]
    public void A_grey_button_ignores_clicks_and_a_covered_one_cannot_be_reached()
    {
        using var game = Player.Start();
        var canvas = OverlayCanvas.Create("Test", 200, null).Transform;
        var button = Square("Buy", canvas).AddComponent(new GrayBgBtn { grayBg = new SceneObject("Grey", canvas) });
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);

        game.Click("Buy");
        game.Wait(1);
        button.SetEnable(false, setGray: true);
        game.Click(button);
        game.Wait(1);

        Assert.Equal((1, true), (clicks, button.grayBg!.ActiveSelf));
        // The veil is made later with the same parent, size and position, so it lies over the
        // button. The click then times out with a message that names what is in the way.
        Square("Veil", canvas);
        Assert.Contains("under Test/Veil", Assert.Throws<TimeoutException>(() => game.Click(button)).Message);
    }

    [Fact]
    public void A_label_made_with_a_key_shows_its_text_in_the_language_of_each_showing()
    {
        using var game = Player.Start();
        var key = "item_desc_hammer";
        var label = new SceneObject().AddComponent(new Label { Text = key });
        // The component takes the label's present text as its key and puts the translation in its
        // place.
        label.SceneObject.AddComponent<Text_CompRefresh>();
        Assert.Equal(LocalizationManager.Instance.GetLocalizationText(key), label.Text);

        label.SceneObject.SetActive(false);
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.French);
        // The label now holds a translation instead of the key, so French can appear only if the
        // component kept the key and looks it up again when shown.
        label.SceneObject.SetActive(true);

        Assert.Equal(LocalizationManager.Instance.GetLocalizationText(key, SystemLanguage.French), label.Text);
    }

    [Fact]
    public void Clearing_a_bundle_takes_all_its_handlers_off_the_bus()
    {
        var bundle = ClassComp.Create();
        var calls = 0;
        void Count(object? args) => calls++;
        bundle.EventComp.RegisterEvent(GameEventType.LevelReady, Count);
        bundle.EventComp.RegisterEvent(GameEventType.LevelReady, Count);

        GameEventManager.SendEvent(GameEventType.LevelReady, null);
        bundle.Clear();
        GameEventManager.SendEvent(GameEventType.LevelReady, null);

        // A handler registered twice runs twice for one send. A count of 3 or 4 would mean that
        // Clear left a registration behind.
        Assert.Equal(2, calls);
    }

    static SceneObject Square(string name, Transform parent)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        image.Transform.Size = new Vector2(200);
        return image.SceneObject;
    }
}
