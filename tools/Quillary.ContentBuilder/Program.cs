/*
 * Runs the content builder from the command line, either to pack content or to draw a contact
 * sheet. Both commands gather their faults in one ContentErrors, printed at the end; the exit code
 * is 0 without faults, 1 with some and 2 for wrong usage.
 */
using Quillary.ContentBuilder.Art;
using Quillary.ContentBuilder.Building;
using Quillary.ContentBuilder.Checks;

var errors = new ContentErrors();
switch (args)
{
    case ["build", var content, var output, var builderSources]:
        Console.WriteLine(ContentBuild.Standard(content, output, builderSources).Run(errors));
        break;

    // The flag may stand anywhere after the picture, but at least one pattern must remain without
    // it, or the usage is shown.
    case ["sheet", var picture, .. var rest] when rest.Except(["--grey"]).ToArray() is [_, ..] patterns:
        ContactSheet.Draw(Path.Combine("content", "art"), patterns, rest.Contains("--grey"), picture, errors);
        break;

    default:
        Console.Error.WriteLine("""
            Usage:
              build CONTENT OUTPUT BUILDER_SOURCES   pack the content folder into OUTPUT/packages
              sheet OUT.png GLOB... [--grey]         draw the sprites of content/art that match, such as 'Items/*'
            """);
        return 2;
}

foreach (var error in errors.All)
{
    Console.Error.WriteLine(error);
}

return errors.Any ? 1 : 0;
