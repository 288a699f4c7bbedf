/*
 * Checks the settings and the profile by clicking, typing and scrolling as a player would.
 * EditProfile and Pick stop just short of confirming, so the caller decides whether to save, press
 * OK or back out. AssertChanged is used both in the session that makes the changes and after a
 * restart from the same folder, which separates a change that was not applied from one that was
 * not saved.
 */
using Quillary.Framework.Sound;
using Quillary.Game.Haptics;
using Quillary.Game.Localization;
using Quillary.Game.Meta.Options;
using Quillary.Game.Meta.Profile;
using Quillary.Game.Player;
using Quillary.Game.Tables;
using Quillary.Headless;

namespace Quillary.Tests.Meta.Options;

public class OptionTests
{
    /// <summary>
    /// The name looks like markup on purpose. It must be drawn as five glyphs; if the label read
    /// the tag, only the two of OK would remain.
    /// </summary>
    const string TypedName = "<b>OK";

    [Fact]
    public void Switches_language_name_and_avatar_apply_at_once_and_survive_a_restart()
    {
        using var save = new SavedGame();
        FreshContext.Run(ChangeEverything, save.Folder);

        using var game = Player.Start(new() { DataFolder = save.Folder });
        AssertChanged();
        game.Click("Profile");
        Assert.Equal(TypedName.Length, game.WaitFor<Window_AccountInfo>().input_userName.Label.Glyphs.Length);
    }

    /// <summary>
    /// The first part picks German and backs out, so the caption must stay English. The loop then
    /// confirms one language after another with the settings window still open, which shows that
    /// its text changes in place. The expected text is looked up for the given language, not the
    /// current one.
    /// </summary>
    [Fact]
    public void Each_language_relabels_the_open_window_but_only_when_confirmed()
    {
        using var game = Player.Start(new() { Level = 2 });
        game.Click("Settings");
        var caption = game.WaitFor<Window_Setting>().btn_language.GetComponentInChildren<Label>()!;

        Pick(game, SystemLanguage.German);
        game.PressBack();
        game.Wait(1);
        Assert.Equal("Language", caption.Text);

        foreach (var language in TableConst.Languages.Reverse())
        {
            game.Click(Pick(game, language).btn_ok);
            game.Wait(1);
            Assert.Equal(LocalizationManager.Instance.GetLocalizationText("language_title", language), caption.Text);
        }
    }

    /// <summary>
    /// EditProfile also picks another avatar, so both name and avatar have to be back at their old
    /// values after the refused save and the close.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void A_blank_name_is_refused_and_closing_the_profile_keeps_nothing(string blank)
    {
        using var game = Player.Start(new() { Level = 2 });
        var before = (UserData.Instance.GetUserName(), UserData.Instance.GetAvatarId());
        var profile = EditProfile(game, blank);
        game.Click(profile.btn_save);
        game.Wait(3);
        game.Click(profile.btn_close);
        game.Wait(1);
        Assert.Equal(before, (UserData.Instance.GetUserName(), UserData.Instance.GetAvatarId()));
    }

    static void ChangeEverything(string folder)
    {
        using var game = Player.Start(new() { Level = 2, DataFolder = folder });
        game.Click(EditProfile(game, TypedName).btn_save);
        game.Click("Settings");
        var settings = game.WaitFor<Window_Setting>();
        foreach (var button in new[] { settings.soundBtn, settings.musicBtn, settings.vibrateBtn })
        {
            game.Wait(1);
            game.Click(button);
        }
        game.Click(Pick(game, SystemLanguage.Korean).btn_ok);
        game.Wait(1);
        AssertChanged();
    }

    /// <summary>
    /// One click on each switch must have turned it off. The avatar is read from the sprite on
    /// screen, so the picture itself has to follow the choice; avatar_05 belongs to item 5, which
    /// EditProfile picks.
    /// </summary>
    static void AssertChanged()
    {
        Assert.Equal((false, false, false), (SoundManager.Instance.IsSoundOn, SoundManager.Instance.IsBGMOn, VibrateHelper.vibrate_on));
        Assert.Equal((SystemLanguage.Korean, TypedName), (LocalizationManager.Instance.CurrentLanguage, UserData.Instance.GetUserName()));
        Assert.Equal("avatar_05", World.Find<UserAvavtarInfoComp>()!.avatarInfo.avatar.image.Sprite!.Name);
    }

    /// <summary>
    /// Leaves the profile open with a new name and avatar entered but not saved. The old name is
    /// removed with backspaces first, or the typed text would be added to it. That loop also ends
    /// when the field stops editing, since further keys would then change nothing.
    /// </summary>
    static Window_AccountInfo EditProfile(Player game, string name)
    {
        game.Click("Profile");
        var profile = game.WaitFor<Window_AccountInfo>();
        game.Wait(1);
        game.Click(profile.btn_edit);
        game.Wait(0.3);
        while (profile.input_userName.Text != "" && profile.input_userName.IsEditing) game.Host.PressKey(Key.Backspace);
        game.Host.Type(name);
        game.Wait(0.5);
        game.Click(profile.FindListItem(5)!);
        game.Wait(0.5);
        return profile;
    }

    /// <summary>
    /// Needs the settings window open, and returns the picker with the row chosen but not
    /// confirmed.
    /// </summary>
    static Window_Language Pick(Player game, SystemLanguage language)
    {
        game.Wait(0.5);
        game.Click(game.WaitFor<Window_Setting>().btn_language);
        var picker = game.WaitFor<Window_Language>();
        game.Wait(1);
        var row = picker.GetComponentsInChildren<LanguageItemComp>().Single(item => item.m_languageType == language);
        // A row can be clicked only when it is in view, so the list is scrolled towards the end
        // that holds it: index 2 turns the wheel by 10, index 8 by -10.
        game.Host.TurnWheel(HeadlessHost.ScreenPointOf(picker.scrollList), row.Transform.SiblingIndex < 6 ? 10 : -10);
        game.Wait(0.5);
        game.Click(row);
        game.Wait(0.5);
        return picker;
    }
}
