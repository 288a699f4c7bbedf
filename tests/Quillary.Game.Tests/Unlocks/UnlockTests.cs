/*
 * Checks when a feature opens and closes, by swapping in a one-row condition table for module 3
 * and driving the game's counters, items and events.
 */
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Unlocks;
using Quillary.Headless;

namespace Quillary.Tests.Unlocks;

public class UnlockTests
{
    const int Module = 3;

    static SystemOpenCtrl Unlocks => SystemOpenCtrl.Instance;

    [Fact]
    public void A_feature_opens_with_the_last_of_its_conditions_and_closes_when_one_fails()
    {
        using var game = Player.Start();
        TestTables.Replace("TbSystemOpen", """{"id":3,"OpenType":0,"levelCondition":5,"scoreCondition":10,"dayCondition":1}""");
        var changes = EventLog.Of<GameEventArgs.SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_);

        CommonCounterManager.Instance.PassLevel(3);
        // The score of 10 is now met exactly, so the level condition of 5 is what still keeps the
        // module shut.
        ItemData.Instance.AddSingleItemWithParams(103, 10, PropChangedReason.LevelComplete);
        Assert.False(Unlocks.CheckOpen(Module));

        CommonCounterManager.Instance.PassLevel(1);
        Unlocks.TotalCheck();
        Assert.True(Unlocks.CheckOpen(Module));

        // One point less leaves 9 of the 10 needed, and the module closes without another call to
        // TotalCheck.
        ItemData.Instance.ReduceItem(103, 1, PropChangedReason.Editor);
        Assert.Equal([(Module, true), (Module, false)], changes.Select(change => (change.moduleId, change.isOpen)));
    }

    [Fact]
    public void A_feature_that_depends_on_the_server_waits_for_its_key_and_is_not_saved()
    {
        using var game = Player.Start();
        TestTables.Replace("TbSystemOpen", """{"id":3,"OpenType":0,"levelCondition":0,"scoreCondition":0,"dayCondition":0,"netCondition":"wheel"}""");
        Assert.False(Unlocks.CheckOpen(Module));

        // The other conditions are zero, so the missing key alone kept the module shut. The
        // presence of the key is enough: it opens even with the value "0".
        GameEventManager.SendEvent(GameEventType.GroupConfig_DownLoadFinished, new Dictionary<string, string> { ["wheel"] = "0" });

        Assert.True(Unlocks.CheckOpen(Module));
        Assert.DoesNotContain("\"id\":3", Unlocks.Serialize());
    }
}
