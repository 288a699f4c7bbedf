using Quillary.Templates.UIKit;

namespace Quillary.StandIns.Ads;

/// <summary>One of the shop's own goods, as it is advertised. The brand stays the same in every language.</summary>
sealed record Campaign(string Id, string Brand, Tone Wall, Tone Accent)
{
    public static IReadOnlyList<Campaign> All { get; } =
    [
        new("soda", "Sunny Fizz", Tone.Green, Tone.Gold),
        new("jam", "Berry Best", Tone.Purple, Tone.Red),
        new("duck", "Bath Buddy", Tone.Blue, Tone.Purple),
    ];

    public string SloganKey => $"house_ad_{Id}";

    public string Product => $"house_ad_{Id}";

    /// <summary>The small picture that floats around the product.</summary>
    public string Garnish => $"house_ad_{Id}_garnish";
}
