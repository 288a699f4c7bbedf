using Quillary.Framework.Windows;
using Quillary.Game.Rewards.Flights;

namespace Quillary.Game.Rewards;

// The flight of the claimed items: coins and stars as bursts in windows of their own, all else as its own icon.
public sealed partial class Window_Reward
{
    const float UndimSeconds = 0.15f;
    const float ScoreDelay = 0.3f;
    const float ItemInterval = 0.1f;
    const float ItemSeconds = 0.75f;
    const float LandedScale = 0.5f;

    /// <summary>The id of the place that an icon lands on; null for what does not fly as an icon.</summary>
    static int? LandingIdOf(FlyItem view) => view.Item?.id switch
    {
        GameConst.ID_Heart or GameConst.ID_Expired_Heart => GameConst.ID_Heart,
        null or GameConst.ID_Gold or GameConst.ID_Score => null,
        _ => view.type == FlyItemType.LoadingSprite ? GameConst.LevelBtnAlias : null,
    };

    void StartFlyOut() => FlyOut(showing.Token).Forget();

    async Task FlyOut(CancellationToken cancel)
    {
        topCtrl.Display(targetWindow == this);
        Tween.KillAll(this);
        img_bg.FadeTo(0, UndimSeconds).OwnedBy(this);
        obj_light.SetActive(false);

        var coins = FlyCurrency<Window_Ani_Coin>(GameConst.ID_Gold, delay: 0, cancel);
        var score = FlyCurrency<Window_Ani_Score>(GameConst.ID_Score, ScoreDelay, cancel);
        await FlyIcons(cancel);
        await coins;
        await score;
        Hide();
    }

    async Task FlyCurrency<T>(int id, float delay, CancellationToken cancel) where T : Window_Ani_Base
    {
        if (delay > 0) await Wait.Seconds(delay, cancel);

        var total = uncounted.Where(stack => stack.item.id == id).Sum(stack => stack.item.count);
        if (total == 0) return;

        // A window that is busy with another flight would drop this one.
        while (UIManager.Instance.IsWindowShown<T>()) await Wait.NextFrame(cancel);

        var landed = false;
        var flight = new Window_Ani_BaseParam { flyWindow = cur_PropShowWindow, changeCount = total, act_end = () => landed = true };
        if (UIManager.Instance.ShowWindow<T>(new UIWindowContextData("", flight)) == null) return;

        uncounted.RemoveAll(stack => stack.item.id == id);
        await Wait.Until(() => landed, cancel);
    }

    async Task FlyIcons(CancellationToken cancel)
    {
        // The entrance shows its stacks in order of id, which is also the order of launch.
        var flights = new List<(FlyItem View, int LandingId, Transform Target)>();
        foreach (var view in DisplayItems)
        {
            if (LandingIdOf(view) is not { } landingId || cur_PropShowWindow.GetTargetRect(landingId) is not { } target) continue;

            // It stays in sight although the entrance around it has turned transparent.
            (view.Group.IgnoreParentGroups, view.Group.BlocksInput, view.Group.Enabled) = (true, false, true);
            flights.Add((view, landingId, target));
        }

        var inTheAir = flights.Count;
        foreach (var (view, landingId, target) in flights)
        {
            view.StopMoving();
            view.Group.Alpha = 1;
            view.SetTxtNull();
            view.PlayAni_Scale(LandedScale, ItemSeconds, Ease.InQuint, reset: false);
            view.Fly(target.Position, ItemSeconds, () =>
            {
                inTheAir--;
                Land(view, landingId);
            }, Ease.InBack);
            await Wait.Seconds(ItemInterval, cancel);
        }
        await Wait.Until(() => inTheAir == 0, cancel);
    }

    void Land(FlyItem view, int landingId)
    {
        var item = view.Item!;
        (view.Group.IgnoreParentGroups, view.Group.Enabled) = (false, false);
        uncounted.RemoveAll(stack => stack.item == item);
        cur_PropShowWindow.DoTick(landingId);
        ShowProxy.Instance.Land(item.id, item.Amount);
    }
}
