/*
 * Tests resource loading from the path check to the decoded asset. ResourcePath.IsSafe is tried
 * alone on good and bad paths; the other tests write files into a temporary content root and call
 * Resources.Load on them. A missing, refused or damaged resource must come back as null rather
 * than as an exception, and damaged ones also log a warning naming the resource.
 * Application.ContentRoot is static, so these tests restore it in a finally block before deleting
 * the folder.
 */
using Engine;

namespace Engine.Tests.Core;

public class ResourceTests : EngineTest
{
    /// <summary>
    /// Accepted paths are relative and use forward slashes. Refused are parent steps at the start
    /// or in the middle, a leading "./", rooted and drive paths, backslashes, a NUL character and
    /// the empty path.
    /// </summary>
    [Theory]
    [InlineData("Table/elevel_tblevel", true)]
    [InlineData("EventImage/x", true)]
    [InlineData("../secret", false)]
    [InlineData("Table/../../etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:/Windows/win", false)]
    [InlineData("Table\\x", false)]
    [InlineData("Table/x\0.png", false)]
    [InlineData("./Table/x", false)]
    [InlineData("", false)]
    public void Paths_that_could_leave_the_content_folder_are_refused(string path, bool safe)
    {
        Assert.Equal(safe, ResourcePath.IsSafe(path));
    }

    [Fact]
    public void Loads_find_files_in_every_resources_folder_and_refuse_escaping_paths()
    {
        var root = Directory.CreateTempSubdirectory("content").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Packages", "pkg", "Resources", "Table"));
            File.WriteAllText(Path.Combine(root, "Packages", "pkg", "Resources", "Table", "t.json"), "[1]");
            File.WriteAllText(Path.Combine(root, "outside.txt"), "secret");
            // With this folder present, "../outside" would lead from it to the real outside.txt,
            // so a null result means the path was refused and not merely that no file was there.
            Directory.CreateDirectory(Path.Combine(root, "Resources"));
            Application.ContentRoot = root;

            Assert.Equal("[1]", Resources.Load<TextAsset>("Table/t")?.text);
            Assert.Null(Resources.Load<TextAsset>("../outside"));
            Assert.Null(Resources.Load<TextAsset>("Table/missing"));
            // The file exists but is JSON, so asking for it as a picture finds nothing.
            Assert.Null(Resources.Load<Sprite>("Table/t"));
        }
        finally
        {
            Application.ContentRoot = AppContext.BaseDirectory;
            Directory.Delete(root, true);
        }
    }

    /// <summary>A RIFF/WAVE file: a 16-bit mono format at 8 kHz, the given chunk, then a data chunk of 16 000 bytes (one second).</summary>
    private static byte[] Wav(string chunkId, uint chunkSize)
    {
        var bytes = new List<byte>();
        void Text(string text) => bytes.AddRange(System.Text.Encoding.ASCII.GetBytes(text));
        void U32(uint value) => bytes.AddRange(BitConverter.GetBytes(value));
        void U16(ushort value) => bytes.AddRange(BitConverter.GetBytes(value));
        // The overall RIFF size stays zero, and the plain sound still has to load.
        Text("RIFF"); U32(0); Text("WAVE");
        // Format 1 is PCM with one channel: 8000 samples of 2 bytes make 16000 bytes a second, the
        // divisor for the expected lengths.
        Text("fmt "); U32(16); U16(1); U16(1); U32(8000); U32(16000); U16(2); U16(16);
        // The chunk body is four bytes whatever size is declared, so only a chunkSize of 4 tells
        // the truth.
        Text(chunkId); U32(chunkSize); U32(0);
        Text("data"); U32(16000); bytes.AddRange(new byte[16000]);
        return bytes.ToArray();
    }

    /// <summary>
    /// A null length means the load must fail. 0x7FFFFFF8 is 8 below 2^31, so adding an offset to
    /// it overflows a signed int, and 0xFFFFFFF0 turns negative when cast to one. For the oversized
    /// data chunk, 16012 bytes remain after its header: the 4 body bytes, the 8 byte header of the
    /// real data chunk and its 16000 bytes.
    /// </summary>
    public static TheoryData<string, byte[], float?> Sounds => new()
    {
        { "a plain sound", Wav("LIST", 4), 1f },
        { "a chunk size near 2^31", Wav("LIST", 0x7FFFFFF8), null },
        { "a chunk size past 2^31", Wav("LIST", 0xFFFFFFF0), null },
        { "a data size near 2^31, cut to the file", Wav("data", 0x7FFFFFF8), 16012f / 16000f },
        { "cut short in its header", Wav("LIST", 4)[..30], null },
        { "not a sound at all", "plain text, not RIFF"u8.ToArray(), null },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_damaged_sound_loads_as_none_with_a_warning_instead_of_throwing(string _, byte[] file, float? seconds)
    {
        var root = Directory.CreateTempSubdirectory("content").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Resources", "Audio"));
            File.WriteAllBytes(Path.Combine(root, "Resources", "Audio", "s.wav"), file);
            Application.ContentRoot = root;

            var clip = Resources.Load<AudioClip>("Audio/s");

            // Three decimals are enough to tell 16012 / 16000 = 1.00075 from a plain second.
            if (seconds is { } length) Assert.Equal(length, clip!.length, 3);
            else
            {
                Assert.Null(clip);
                Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Audio/s"));
            }
        }
        finally
        {
            Application.ContentRoot = AppContext.BaseDirectory;
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// The first file stops inside the PNG signature. The second has the whole signature and a
    /// header whose width is 0x80000000, which is negative as a signed int, and whose height is 1.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' })]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0x80, 0, 0, 0, 0, 0, 0, 1 })]
    public void A_picture_cut_short_or_without_a_size_loads_as_none_with_a_warning(byte[] file)
    {
        var root = Directory.CreateTempSubdirectory("content").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Resources"));
            File.WriteAllBytes(Path.Combine(root, "Resources", "p.png"), file);
            Application.ContentRoot = root;

            Assert.Null(Resources.Load<Sprite>("p"));
            Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'p'"));
        }
        finally
        {
            Application.ContentRoot = AppContext.BaseDirectory;
            Directory.Delete(root, true);
        }
    }
}
