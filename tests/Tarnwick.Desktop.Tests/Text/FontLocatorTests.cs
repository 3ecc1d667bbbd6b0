/*
 * Checks how FontLocator picks the body, bold and title faces from each platform's candidate
 * paths. The file test is passed in as a function, so each case decides which fonts exist without
 * touching the disk.
 */
using Tarnwick.Desktop.Text;

namespace Tarnwick.Desktop.Tests.Text;

public class FontLocatorTests
{
    [Fact]
    public void A_machine_without_fonts_gets_every_tried_path_named()
    {
        var locator = new FontLocator(_ => false);

        var ex = Assert.Throws<FontNotFoundException>(() => locator.FindFaces(FontPlatform.Linux));

        Assert.Equal(FontLocator.BodyCandidates(FontPlatform.Linux), ex.Tried);
        foreach (var path in FontLocator.BodyCandidates(FontPlatform.Linux)) Assert.Contains(path, ex.Message);
    }

    [Theory]
    [InlineData(FontPlatform.Linux)]
    [InlineData(FontPlatform.Windows)]
    [InlineData(FontPlatform.MacOS)]
    public void The_first_existing_candidate_wins_and_titles_fall_back_to_the_body_face(FontPlatform platform)
    {
        var body = FontLocator.BodyCandidates(platform);
        // With only the second body path present, the first must be skipped, and bold and title,
        // finding none of their own, both take the body face.
        var onlySecondBody = new FontLocator(p => p == body[1]);

        var faces = onlySecondBody.FindFaces(platform);

        Assert.Equal(new FontFiles(body[1], body[1], body[1]), faces);
    }

    [Fact]
    public void The_title_face_is_a_serif_when_there_is_one()
    {
        // Many candidates may match here, so their order decides the result.
        var locator = new FontLocator(p => p.Contains("DejaVu"));

        var faces = locator.FindFaces(FontPlatform.Linux);

        Assert.EndsWith("DejaVuSerif-Bold.ttf", faces.Title);
        Assert.EndsWith("DejaVuSans.ttf", faces.Body);
        Assert.EndsWith("DejaVuSans-Bold.ttf", faces.Bold);
    }
}
