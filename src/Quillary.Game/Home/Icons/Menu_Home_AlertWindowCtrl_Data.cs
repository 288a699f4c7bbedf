namespace Quillary.Game.Home.Icons;

/// <summary>The icons that need no announcement any more. It outlives the home page, but is not saved.</summary>
public sealed class Menu_Home_AlertWindowCtrl_Data : Singleton<Menu_Home_AlertWindowCtrl_Data>
{
    public readonly List<AlertWindowType> list_record_alertType = [];
}
