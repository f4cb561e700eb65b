/*
 * Checks the list of start pictures that one run leaves for the next: Remember writes file names
 * into a folder, and AllCached then says whether the list is there, names something and still has
 * its files beside it. The tests work in a temporary folder, which Entry fills and Dispose deletes
 * with everything in it. xUnit builds a new instance for each test case, so no case sees another's
 * list.
 */
using Pawfathom.Desktop.Setup;

namespace Pawfathom.Tests.Desktop;

public sealed class StartPicturesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pawfathom-start-pictures-");

    public void Dispose() => _folder.Delete(recursive: true);

    private string Entry(string name)
    {
        // Writes a small file and hands back the bare name, since that is the form the list holds.
        string path = Path.Combine(_folder.FullName, name);
        File.WriteAllBytes(path, [1, 2, 3]);
        return name;
    }

    [Fact]
    public void Every_picture_the_last_run_used_still_there_counts_as_cached()
    {
        StartPictures.Remember(_folder.FullName, [Entry("b.px"), Entry("a.px"), Entry("glyphs.bin")]);

        Assert.True(StartPictures.AllCached(_folder.FullName));
    }

    [Theory]
    [InlineData("no list")]
    [InlineData("one picture gone")]
    [InlineData("empty list")]
    [InlineData("a name outside the folder")]
    [InlineData("the cache off")]
    public void A_start_with_anything_missing_is_not_cached(string what)
    {
        string folder = _folder.FullName;
        string listPath = Path.Combine(folder, StartPictures.FileName);
        StartPictures.Remember(folder, [Entry("a.px"), Entry("b.px")]);
        switch (what)
        {
            case "no list":
                File.Delete(listPath);
                break;
            case "one picture gone":
                File.Delete(Path.Combine(folder, "b.px"));
                break;
            case "empty list":
                // The file exists, yet its single line is blank, so it names no picture.
                File.WriteAllText(listPath, "\n");
                break;
            case "a name outside the folder":
                // This path climbs out and back in to the b.px that does exist, so a plain
                // existence check would pass; the shape of the name has to be what fails it.
                File.WriteAllLines(listPath, ["a.px", "../" + Path.GetFileName(folder) + "/b.px"]);
                break;
            case "the cache off":
                folder = null!;
                break;
        }

        Assert.False(StartPictures.AllCached(folder));
    }

    [Fact]
    public void A_run_that_used_no_picture_leaves_the_last_list_standing()
    {
        StartPictures.Remember(_folder.FullName, [Entry("a.px")]);
        StartPictures.Remember(_folder.FullName, []);

        Assert.Equal(["a.px"], File.ReadAllLines(Path.Combine(_folder.FullName, StartPictures.FileName)));
    }
}
