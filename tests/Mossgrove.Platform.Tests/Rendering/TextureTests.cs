/*
 * Loading a picture that does not exist must log an error naming it and still return a texture,
 * with a null Path and the requested name.
 */
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void FromResources_LogsAndStaysUsable_WhenThePictureIsMissing()
    {
        using var log = new LogCapture();

        var texture = Texture.FromResources("Pictures/no-such-picture.png");

        Assert.Null(texture.Path);
        Assert.Equal("Pictures/no-such-picture.png", texture.Name);
        Assert.True(log.Contains(LogLevel.Error, "no-such-picture"));
    }
}
