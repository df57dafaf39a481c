/*
 * Passes one shared AssetOutput through the picture and sound writers in turn, then gives the icon
 * writer a second one when a second folder is named. The exit code tells a calling script the
 * result: 0 for done, 1 for a caught file or data failure, 2 for a wrong argument count.
 */
using AssetGen;
using AssetGen.Icons;
using AssetGen.Pictures;
using AssetGen.Sounds;

// Draws and synthesises the game's pictures and sounds into a resource folder, and its icon.
// Usage: AssetGen <resource folder> [<icon folder>]   (normally src/Game/Resources src/Desktop/Icon)
if (args.Length is not (1 or 2))
{
    Console.Error.WriteLine("usage: AssetGen <resource folder> [<icon folder>]");
    return 2;
}

try
{
    var output = new AssetOutput(args[0]);
    CharacterPictures.Write(output);
    PropPictures.Write(output);
    FootprintPictures.Write(output);
    FogPictures.Write(output);
    NightGrounds.Write(output);
    NightPropsTown.Write(output);
    NightPropsWild.Write(output);
    NightPropsMountain.Write(output);
    UiPictures.Write(output);
    PromptGlyphs.Write(output);
    EventPictures.Write(output);
    WinterEventPictures.Write(output);
    OwnEventPictures.Write(output);
    StoryPictures.Write(output);
    RolePictures.Write(output);
    WalkingMusic.Write(output);
    EffectSounds.Write(output);
    FindSounds.Write(output);
    BackgroundMusic.Write(output);
    // Read only after the last writer above has run, so a writer added below this line would be
    // missing from the count.
    Console.WriteLine($"{output.Written} files written to {Path.GetFullPath(args[0])}");
    if (args.Length == 2)
    {
        // A separate output roots the icons in their own folder and keeps their count apart from
        // the first.
        var icons = new AssetOutput(args[1]);
        IconFiles.Write(icons);
        Console.WriteLine($"{icons.Written} icon files written to {Path.GetFullPath(args[1])}");
    }
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
{
    // Other exception types pass the filter and end the run unhandled, with their stack trace.
    Console.Error.WriteLine("AssetGen failed: " + e.Message);
    return 1;
}
