/*
 * Feeds single lines of code to ReferenceStep.CheckCode with two known resources. A name completed
 * at run time passes if a resource begins with its fixed part: "texture/icon/" fits the star,
 * "texture/icons/" fits nothing.
 */
using Vantorq.Content.References;

namespace Vantorq.Tests;

public sealed class ReferenceTests
{
    [Theory]
    [InlineData("""Icon("texture/icon/star", 20)""", false)]
    [InlineData("""Icon("texture/icon/sta", 20)""", true)]
    [InlineData("""Icon("texture/icon/" + name, 20)""", false)]
    [InlineData("""Icon($"texture/icons/{name}", 20)""", true)]
    [InlineData("""playAudio("ui_click");""", false)]
    [InlineData("""playMusic(source, "bgm_none");""", true)]
    public void CodeThatNamesAMissingResourceFailsTheBuild(string line, bool fails) =>
        Assert.Equal(fails,
            ReferenceStep.CheckCode("View.cs", [line], new HashSet<string> { "texture/icon/star", "audio/ui_click" }).Any());
}
