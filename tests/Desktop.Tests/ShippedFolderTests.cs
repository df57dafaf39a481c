/*
 * Checks that the shipped files are looked for in a bundle's Resources only when it holds
 * Packages, and otherwise in the program's own folder.
 */
using Desktop.Launch;

namespace Desktop.Tests;

public class ShippedFolderTests
{
    [Fact]
    public void In_a_macos_bundle_the_files_are_in_its_resources_and_elsewhere_beside_the_program()
    {
        var root = Directory.CreateTempSubdirectory("lantern-bundle").FullName;
        try
        {
            var program = Directory.CreateDirectory(Path.Combine(root, "LanternNight.app", "Contents", "MacOS")).FullName;
            var resources = Path.Combine(root, "LanternNight.app", "Contents", "Resources");
            // Resources does not exist yet, so the answer falls back to the program's folder.
            Assert.Equal(program, ShippedFolder.Find(program));

            Directory.CreateDirectory(Path.Combine(resources, "Packages"));
            // The trailing slash must not upset the step up to Contents.
            Assert.Equal(resources, ShippedFolder.Find(program + "/"));
            Assert.Equal(root, ShippedFolder.Find(root));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
