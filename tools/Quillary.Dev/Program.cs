using Quillary.Dev;
using Quillary.Dev.Gallery;

return args switch
{
    ["gallery"] => GalleryCommand.Show(),
    ["gallery", "--png", var folder] => GalleryCommand.SavePictures(folder),
    ["gallery", var page] => GalleryCommand.Show(page),
    ["smoke"] => SmokeCommand.Run(),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        ./dev gallery [PAGE]       every engine feature and widget in one window
        ./dev gallery --png DIR    a picture of each of its pages
        ./dev smoke                starts the real game in its window, with OpenGL and without, and quits it
        """);
    return 2;
}
