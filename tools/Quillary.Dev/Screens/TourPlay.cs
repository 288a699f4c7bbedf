using Quillary.Game.Events;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Player;

namespace Quillary.Dev.Screens;

/// <summary>What a tour does to the player between its pictures, where playing the levels would only take time.</summary>
static class TourPlay
{
    /// <summary>As if so many next levels had been won, one after another.</summary>
    public static void Win(int levels = 1)
    {
        for (var won = 0; won < levels; won++)
        {
            Skip(1);
            GameEventManager.SendEvent(GameEventType.LevelMainSuccess);
        }
    }

    /// <summary>Moves the player on by some levels, counted as finished, without a word to anyone.</summary>
    public static void Skip(int levels)
    {
        for (var level = 0; level < levels; level++) UserData.Instance.Move2NextLevel();
        CommonCounterManager.Instance.Add_Count(CounterType.finishLevelCount_total, levels);
    }
}
