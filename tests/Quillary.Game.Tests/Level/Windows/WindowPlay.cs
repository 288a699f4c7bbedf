using Quillary.Game.Ads;
using Quillary.Game.Items;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Level.Windows;

/// <summary>What the tests of the level's windows share.</summary>
static class WindowPlay
{
    public static int Hearts => Held(GameConst.ID_Heart);

    public static int Coins => Held(GameConst.ID_Gold);

    public static int Stars => Held(GameConst.ID_Score);

    public static int Held(int itemId) => ItemData.Instance.GetItemCount(itemId);

    public static void Give(int itemId, int amount) => ItemData.Instance.AddSingleItemWithParams(itemId, amount, PropChangedReason.Editor);

    public static void Spend(int itemId, int amount) => ItemData.Instance.ReduceItem(itemId, amount, PropChangedReason.EnterLevel);

    public static void SetGlobal(GlobalConfigKey key, int value) => TestTables.Replace("TbGlobal", TableHelper.LoadJson("tbglobal").EnumerateArray()
        .Select(row => row.GetProperty("key").GetString() == $"{key}" ? $$"""{"key":"{{key}}","str":"{{value}}"}""" : row.GetRawText()));

    extension(Player game)
    {
        /// <summary>The window, once it has finished opening.</summary>
        public T Opened<T>() where T : Framework.Windows.BaseWindow
        {
            var window = game.WaitFor<T>();
            game.WaitUntil(() => !window.IsLock);
            return window;
        }

        /// <summary>Clicks, and waits for the button to spring back, which is when it acts.</summary>
        public void Tap(SceneNode button)
        {
            game.Click(button);
            game.Step(4);
        }

        /// <summary>The second click comes after the first has acted, while the window is on its way out.</summary>
        public void DoubleClick(SceneNode button)
        {
            game.Tap(button);
            game.Host.Click(button);
            game.Step(4);
        }

        public void WatchAd(SceneNode button, bool toTheEnd = true)
        {
            game.WaitUntil(() => UIAdLogicCtrl.Instance.CanUIWatchVideoAd);
            game.Tap(button);
            game.WaitUntil(() => AdManager.Instance.IsVideoAdShowing);
            game.Wait(0.5);
            if (!toTheEnd) game.PressBack();
            game.WaitUntil(() => !AdManager.Instance.IsVideoAdShowing);
            game.Step(3);
        }
    }
}
