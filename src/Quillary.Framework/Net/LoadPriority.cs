namespace Quillary.Framework.Net;

/// <summary>Chooses a request's queue and, in the normal queue, its place. The immediate ones skip the queues.</summary>
public enum LoadPriority
{
    Normal = 0,
    High = 1,
    Top = 2,
    Independent = 10,
    Independent2 = 11,
    Independent3 = 12,
    Background = 100,
    Background2 = 101,
    Config = 102,
    Immediate2 = 8888,
    Immediate = 9999,
}
