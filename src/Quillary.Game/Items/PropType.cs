namespace Quillary.Game.Items;

/// <summary>The ids of the item table that the code names.</summary>
public enum PropType
{
    None = 0,
    Heart = 101,
    Gold = 102,
    Score = 103,
    Harmmer_before = 201,
    Clock_before = 202,
    Score_double = 203,
    Harmmer_in = 204,
    Stick_in = 205,
    Clock_in = 206,
    Refresh_in = 207,
    Die_Refresh = 208,
    Unlimit_Heart = 301,
    Unlimit_Harmmer_before = 302,
    Unlimit_Clock_before = 303,
    Unlimit_Score_double = 304,
    ColorWarToken = 305,
}
