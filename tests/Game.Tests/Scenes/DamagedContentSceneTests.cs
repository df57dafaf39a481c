/*
 * Builds a night from a copy of the game's content in which each sound and picture has been
 * spoiled, and checks that the scene still comes up. The copy lives in a temporary folder that
 * Application.ContentRoot points to during the test. Sounds get an oversized chunk and pictures
 * are cut short, while other files are copied as they are, so any trouble comes from the media
 * alone.
 */
using System.Buffers.Binary;
using Engine;
using Game.night;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.Scenes;

/// <summary>A copy of the game whose every sound and picture is damaged still builds its night whole.</summary>
public sealed class DamagedContentSceneTests : LevelTest
{
    private readonly string _root = Directory.CreateTempSubdirectory("damaged").FullName;

    public override void Dispose()
    {
        // The shared root goes back before the folder is deleted, so it never points at content
        // that is gone.
        Application.ContentRoot = AppContext.BaseDirectory;
        Directory.Delete(_root, true);
        base.Dispose();
    }

    [Fact]
    public void A_night_whose_sounds_and_pictures_are_all_damaged_is_built_whole_with_a_warning_for_each()
    {
        foreach (var folder in new[] { "Resources", "Packages" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, folder), "*", SearchOption.AllDirectories))
            {
                // Keeps the path below the base folder, so the game finds each copy under the name
                // it asks for.
                var copy = Path.Combine(_root, Path.GetRelativePath(AppContext.BaseDirectory, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                var bytes = File.ReadAllBytes(file);
                // Twenty bytes of a PNG end right after the width, so the file still looks like a
                // picture but has no height and no pixels.
                File.WriteAllBytes(copy, Path.GetExtension(file) switch
                {
                    ".wav" => WithHugeChunk(bytes),
                    ".png" => bytes[..20],
                    _ => bytes,
                });
            }
        Application.ContentRoot = _root;

        new GameBoot().Open(NightLevelScene.Name);
        Frames(120);

        Assert.NotNull(PlayerC.Instance);
        Assert.NotNull(EngineObject.FindObjectOfType<TimeManager>());
        Assert.NotNull(EnemyManager.Instance);
        foreach (var damaged in new[] { ".wav)", ".png)" })
            Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be read") && e.Message.Contains(damaged));
        // The warnings above are expected; an error entry that mentions an exception would mean
        // that a damaged file had broken something further on.
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Exception"));
    }

    /// <summary>The sound with a chunk of a size near 2^31 put in front of its samples.</summary>
    private static byte[] WithHugeChunk(byte[] wav)
    {
        var chunk = new byte[8];
        "LIST"u8.CopyTo(chunk);
        // The size is 2147483640. Added to the 20 bytes before the chunk's content it passes the
        // largest int, 2147483647, so a reader that adds in int would wrap to a negative position.
        BinaryPrimitives.WriteUInt32LittleEndian(chunk.AsSpan(4), 0x7FFFFFF8);
        // The first 12 bytes are the RIFF header, which stays in front so the file is still
        // recognised as a sound. The huge chunk is then the first one a reader meets.
        return [.. wav.AsSpan(0, 12), .. chunk, .. wav.AsSpan(12)];
    }
}
