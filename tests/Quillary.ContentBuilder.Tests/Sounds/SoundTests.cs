/*
 * Renders the sound recipes kept in the content folder and measures the samples, so a recipe that
 * is too long, too loud or badly joined fails here. Shipped reads the recipes of one subfolder for
 * the effect and music tests, while the last test gives RecipeReader faulty lines directly.
 */
using System.Runtime.CompilerServices;
using Quillary.ContentBuilder.Sounds;

namespace Quillary.Tests.Sounds;

public sealed class SoundTests
{
    [Fact]
    public void Effects_are_short_even_unclipped_and_start_and_end_in_silence() => Assert.All(Shipped("Effects"), recipe =>
    {
        var samples = Synthesiser.Render(recipe);
        Assert.InRange(samples.Length, 1, 4 * Synthesiser.SampleRate);
        Assert.InRange(samples.Max(Math.Abs), 0.05, 0.81);
        Assert.InRange(Synthesiser.Loudness(samples), Synthesiser.CommonLoudness - 11, Synthesiser.CommonLoudness + 3);
        // Adds the sizes of the first and last sample, so both must be near zero; a jump at either
        // end would be heard as a click.
        Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.001);
    });

    [Fact]
    public void Music_is_long_lies_under_the_effects_and_loops_without_a_seam() => Assert.All(Shipped("Music"), recipe =>
    {
        var samples = Synthesiser.Render(recipe);
        Assert.True(samples.Length >= 30 * Synthesiser.SampleRate);
        Assert.InRange(Synthesiser.Loudness(samples), Synthesiser.CommonLoudness - 10, Synthesiser.CommonLoudness - 5);
        // Takes the largest step between neighbours near the end as the measure for the jump from
        // the last sample back to the first.
        var ordinaryStep = Enumerable.Range(1, 500).Max(i => Math.Abs(samples[^i] - samples[^(i + 1)]));
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 1.5 * ordinaryStep);
    });

    [Theory]
    [InlineData("kazoo: C4", "line 2: there is no instrument")]
    [InlineData("bell: H4", "line 2: \"H4\" is not a note")]
    [InlineData("bell gian=2: C4", "line 2: \"gian=2\"")]
    [InlineData("bell: C4 D4 E4", "line 2: 3 steps do not divide the loop")]
    public void A_faulty_recipe_is_refused_with_its_line(string voice, string message) =>
        Assert.StartsWith(message, Assert.Throws<InvalidDataException>(() => RecipeReader.Read(["sound tune loop=8", voice]).ToList()).Message);

    /// <summary>
    /// The compiler fills in the path of this source file, and three levels up from its folder lies
    /// the root that holds content. NotEmpty is needed because Assert.All passes on an empty list.
    /// </summary>
    static List<Recipe> Shipped(string folder, [CallerFilePath] string thisFile = "")
    {
        var files = Directory.GetFiles(Path.Combine(Path.GetDirectoryName(thisFile)!, "../../../content/sounds", folder), "*.sound");
        Assert.NotEmpty(files);
        return [.. files.SelectMany(file => RecipeReader.Read(File.ReadLines(file)))];
    }
}
