namespace Quillary.Templates.Home;

/// <summary>The rooms on either side of the home page, each under an awning with its name. Heights count from the bottom edge.</summary>
static class Rooms
{
    static readonly string[][] stock =
    [
        ["jam", "jam", "honey", "milk", "milk", "cereal"],
        ["teddy", "robot", "duck", "duck", "rocket", "blocks"],
        ["cactus", "tulip", "teapot", "cupcake", "cupcake", "pineapple"],
    ];

    /// <summary>
    /// A page's face while its feature is still locked: one of these rooms with a notice of when it opens, in a group of
    /// its own that the page shows instead of its content.
    /// </summary>
    public static SceneObject Locked(Transform page, Action<Transform> room, string notice)
    {
        var locked = page.Group("Locked");
        room(locked);
        // Above the navigation bar and clear of the page's own tab, which stands up out of the bar while it is selected.
        locked.Toast(820, 150).Bottom(370).Caption().Localized(notice);
        return locked.SceneObject;
    }

    public static void Shop(Transform page)
    {
        var room = Interior(page, "tab_shop", Tone.Green);
        foreach (var (row, goods) in stock.Index())
        {
            var shelf = room.Picture("room_shelf").Bottom(1400 - row * 240);
            foreach (var (place, good) in goods.Index()) shelf.Picture($"good_{good}", 110, 176).Top(-82, x: (place - 2.5f) * 132);
        }

        var till = room.Picture("room_till").Bottom(560);
        till.Icon("coins_4", 240).Top(140, x: -250);
        till.Sparkles(240, 160).Top(120, x: -250);
    }

    public static void Podium(Transform page)
    {
        var room = Interior(page, "tab_rank", Tone.Blue);
        room.Beam(x: -400, angle: 20, period: 6);
        room.Beam(x: 400, angle: -20, period: 7);
        room.Picture("room_bunting").Top(370);
        room.Rays(900).Bottom(930).Alpha = 0.6f;

        // A little smaller than drawn and raised, so that the play button on the floor leaves the numbers in view.
        var podium = room.Picture("room_podium").Bottom(580).Scaled(0.9f);
        podium.Label("1", 170, TextStyle.On(Tone.Red), 200).Top(200);
        podium.Label("2", 130, TextStyle.On(Tone.Blue), 200).Top(268, x: -280);
        podium.Label("3", 100, TextStyle.On(Tone.Green), 200).Top(298, x: 280);
        podium.Icon(Icons.Trophy, 320).Top(-134);
        podium.Icon(Icons.MedalSilver, 200).Top(40, x: -280);
        podium.Icon(Icons.MedalBronze, 180).Top(108, x: 280);
        podium.Icon(Icons.Crown, 170).Top(-400).Bob();
        podium.Sparkles(500, 500).Top(-200);
    }

    public static void BannerHall(Transform page)
    {
        var room = Interior(page, "tab_league", Tone.Purple);
        room.Picture("room_bunting").Top(370);
        room.Banner(Tone.Blue, Icons.Flag, x: -340, down: 600, period: 4.4f);
        room.Banner(Tone.Green, Icons.Flame, x: 340, down: 600, period: 3.8f);
        room.Banner(Tone.Red, Icons.Crown, x: 0, down: 510, period: 5);
        room.Picture("room_rug").Bottom(340);
        room.Glow(620).Bottom(500).Alpha = 0.5f;
        room.Chest(3, 360).Bottom(470);
        room.Sparkles(420, 320).Bottom(520);
    }

    public static void TrophyRoom(Transform page)
    {
        var room = Interior(page, "tab_achievement", Tone.Red);
        var cabinet = room.Picture("room_cabinet").Bottom(920);
        cabinet.Exhibits(down: 342, 210, Icons.MedalSilver, Icons.Trophy, Icons.Medal);
        cabinet.Exhibits(down: 618, 196, Icons.Album, Icons.Crown, Icons.Flag);
        cabinet.Exhibits(down: 888, 196, Icons.Gift, Icons.MedalBronze, Icons.Star);
        cabinet.Sparkles(680, 760).Top(570);
    }

    /// <summary>Wall, floor and awning. What is put into the answer stands between the floor and the awning.</summary>
    static Transform Interior(Transform page, string titleKey, Tone tone)
    {
        var body = page.PagePanel(titleKey, tone);
        var room = body.Panel.Group("Room");
        room.SiblingIndex = body.Transform.SiblingIndex;
        room.Picture("room_floor").Docked(Alignment.Bottom, 620).Transform.AnchoredPosition = new(0, 60);
        return room;
    }

    static void Beam(this Transform room, float x, float angle, float period) =>
        room.Picture("room_beam").Pivoted(Alignment.Top).Top(200, x).Turned(angle).Sway(6, period);

    static void Banner(this Transform room, Tone tone, string emblem, float x, float down, float period) =>
        room.Picture(tone.Sprite("room_banner")).Pivoted(Alignment.Top).Top(down, x).Sway(1.2f, period).Icon(emblem, 150).Top(250);

    static void Exhibits(this Image cabinet, float down, float size, params string[] icons)
    {
        foreach (var (place, icon) in icons.Index()) cabinet.Icon(icon, size).Top(down, x: (place - 1) * 230);
    }
}
