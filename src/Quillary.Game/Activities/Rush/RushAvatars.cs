using Quillary.Framework.Mathematics.Curves;
using Quillary.Framework.Pools;

namespace Quillary.Game.Activities.Rush;

/// <summary>
/// The players' faces on the race window's islands: the player on seat 0 in front, the opponents who go on on seats
/// 1 to 8, those who drop out behind them, up to twelve faces; and the curve each one jumps or falls along.
/// </summary>
sealed class RushAvatars(Window_ActivityRush window)
{
    const int MaxNpcAvatars = 12, OpponentSeats = 8;

    readonly List<PlayerAvator_Rush> _npcAvatars = [];
    readonly HashSet<PlayerAvator_Rush> _used = [];
    PlayerAvator_Rush? _player;

    public PlayerAvator_Rush? Player => _player;

    public IReadOnlyList<PlayerAvator_Rush> Npcs => _npcAvatars;

    /// <summary>
    /// Copies as many faces as the islands ever show at once into the pool, with the window, so that the showing that
    /// places them copies none: the window is made ahead of its showing, as its entrance is pressed.
    /// </summary>
    public void MakeAhead()
    {
        for (var i = 0; i <= MaxNpcAvatars; i++) ObjPool.Instance.Prepare(window.avatarTemplate.SceneObject)?.Transform.SetParent(window.avatarRoot, keepWorldPlacement: false);
    }

    /// <summary>Everyone stands on island <paramref name="x"/>.</summary>
    public void Place(ActivityRush? rush, int x)
    {
        Clear();
        PlayerAt(x, 0);
        if (rush is null) return;

        foreach (var npc in rush.SaveData.Characters.Where(npc => npc.EndAtXIndex > x).Take(OpponentSeats)) NpcAt(npc, x, _npcAvatars.Count + 1);
        foreach (var npc in rush.SaveData.Characters.Where(npc => npc.EndAtXIndex == x))
        {
            if (_npcAvatars.Count >= MaxNpcAvatars) break;
            var seat = _npcAvatars.Count < OpponentSeats ? _npcAvatars.Count + 1 : _npcAvatars.Count - 7;
            NpcAt(npc, x, seat).Transform.SetAsFirstSibling();
        }
    }

    /// <summary>The opponents who go on from the start island, at most one row of them, in list order.</summary>
    public static List<CharacterData_Rush> PassingTheStart(ActivityRush rush) =>
        rush.SaveData.Characters.Where(npc => npc.EndAtXIndex > 0).Take(OpponentSeats).ToList();

    /// <summary>
    /// Sets the curves from island <paramref name="from"/>: the player's to <paramref name="to"/>, and each opponent's
    /// to its seat there when it goes on, or to its fall seat when it drops out here.
    /// </summary>
    public (List<(PlayerAvator_Rush Avatar, BaseCurveUI Curve)> Passing, List<(PlayerAvator_Rush Avatar, BaseCurveUI Curve)> Failing) LayCurves(int from, int to)
    {
        var origin = window.List_recorder[from];
        var target = window.List_recorder[Math.Min(to, window.List_recorder.Count - 1)];
        window.list_line[0].Init(origin.Seat(0), target.Seat(0));
        List<(PlayerAvator_Rush, BaseCurveUI)> passing = [], failing = [];
        for (var k = 0; k < _npcAvatars.Count; k++)
        {
            var avatar = _npcAvatars[k];
            var seat = k <= OpponentSeats - 1 ? k + 1 : k - 7;
            var curve = window.list_line[(k + 1) % window.list_line.Count];
            if (avatar.recordData!.EndAtXIndex > from)
            {
                curve.Init(origin.Seat(seat), target.Seat(seat));
                passing.Add((avatar, curve));
            }
            else
            {
                curve.Init(origin.Seat(seat), origin.LoseSeat(seat));
                failing.Add((avatar, curve));
            }
        }

        return (passing, failing);
    }

    /// <summary>The player's curve from island <paramref name="index"/> down into the water.</summary>
    public void LayFall(int index) => window.list_line[0].Init(window.List_recorder[index].Seat(0), window.List_recorder[index].LoseSeat(0));

    public PlayerAvator_Rush PlayerAt(int island, int seat)
    {
        var avatar = Pop(island, seat);
        avatar.SetData_Player(resetScale: true);
        avatar.Transform.SetAsLastSibling();
        _player = avatar;
        return avatar;
    }

    public PlayerAvator_Rush NpcAt(CharacterData_Rush npc, int island, int seat)
    {
        var avatar = Pop(island, seat);
        avatar.SetData_Npc(npc, resetScale: true);
        _npcAvatars.Add(avatar);
        _player?.Transform.SetAsLastSibling();
        return avatar;
    }

    /// <summary>Every face goes back to the pool.</summary>
    public void Clear()
    {
        if (_player != null) ObjPool.Instance.Push(_player.SceneObject);
        _player = null;
        foreach (var avatar in _npcAvatars) ObjPool.Instance.Push(avatar.SceneObject);
        _npcAvatars.Clear();
    }

    PlayerAvator_Rush Pop(int island, int seat)
    {
        var avatar = ObjPool.Instance.Pop<PlayerAvator_Rush>(window.avatarTemplate.SceneObject, window.avatarRoot)!;
        avatar.Transform.SetParent(window.avatarRoot, keepWorldPlacement: false);
        // Faces overlap: one taken for the first time goes over those before it, as a copy made now would, and one
        // used before keeps its place.
        if (_used.Add(avatar)) avatar.Transform.SetAsLastSibling();
        avatar.Transform.Position = window.List_recorder[Math.Clamp(island, 0, window.List_recorder.Count - 1)].Seat(seat).Position;
        return avatar;
    }
}
