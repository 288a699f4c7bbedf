/*
 * Moves the shop cat in and out of her box on a count of seconds. OnSecond raises the count while
 * the component is enabled, OnUpdate compares it with the wait that Rest stored, and ComeOut or
 * GoBack is then left as the player's completion callback. State, count and wait live in
 * HomeScene_Store_Data, so a new clone of the scenery carries on where the last one stopped.
 */
using Quillary.Framework.Skeletons;
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;

namespace Quillary.Game.Home.Scenery;

/// <summary>The shop cat, who now and then leaves her box for a minute, but only moves while nothing covers the home screen.</summary>
public sealed class HomeScene_Store : Component
{
    public const string IdleClip = "Idle_01";
    public const string EnterClip = "Cat";
    public const string ExitClip = "Cat_back";

    /// <summary>One idle clip serves both places, so the skin says where the cat is.</summary>
    public const string BoxedSkin = "boxed";
    public const string OutSkin = "out";

    const int SecondsBeforeFirstVisit = 300;
    const int SecondsOfVisit = 60;
    const int SecondsBetweenVisits = 600;

    public CSkeletonPlayer player = null!;

    public HomeScene_Store_State state
    {
        get => Data.state;
        set => Data.state = value;
    }

    public int checkTime
    {
        get => Data.checkTime;
        set => Data.checkTime = value;
    }

    public int Tick
    {
        get => Data.tick;
        set => Data.tick = value;
    }

    static HomeScene_Store_Data Data => HomeScene_Store_Data.Instance;

    bool IsInPlainView => UIManager.Existing?.GetCurrentTopWindow() is { } top
        && Transform.IsChildOf(top.Transform)
        && PopManager.Instance.PopWindowCount(PopWindowScene.Menu) == 0;

    protected override void OnEnable()
    {
        AppEventManager.RegistEvent(AppEventType.Tick_Second, OnSecond);
        player.InitIfNeed();
        // A move still pending from before would block OnUpdate, which queues one only while
        // act_complete is null.
        player.ClearCompleteAct();
        Idle();
    }

    protected override void OnDisable() => AppEventManager.DeleteEvent(AppEventType.Tick_Second, OnSecond);

    protected override void OnUpdate()
    {
        // Strictly greater: after a rest of 300 the cat may move at tick 301.
        if (Tick <= checkTime) return;
        if (state == HomeScene_Store_State.None)
        {
            Idle();
            Rest(HomeScene_Store_State.CatExit, SecondsBeforeFirstVisit);
        }
        else if (player.act_complete == null && IsInPlainView)
        {
            player.act_complete = state == HomeScene_Store_State.CatExit ? ComeOut : GoBack;
        }
    }

    void OnSecond(object? _) => Tick++;

    void Idle()
    {
        player.SetSkin(state == HomeScene_Store_State.CatEnter ? OutSkin : BoxedSkin);
        player.Play(IdleClip, loop: true);
    }

    void ComeOut()
    {
        Rest(HomeScene_Store_State.CatEnter, SecondsOfVisit);
        player.SetSkin(OutSkin);
        player.Play(EnterClip, Idle);
    }

    void GoBack()
    {
        // The state changes first, so Idle finds CatExit after the clip and puts the boxed skin
        // on; until then the skin is left as it was.
        Rest(HomeScene_Store_State.CatExit, SecondsBetweenVisits);
        player.Play(ExitClip, Idle);
    }

    void Rest(HomeScene_Store_State after, int seconds) => (state, Tick, checkTime) = (after, 0, seconds);
}
