using Barricade.Engine.Core;
using Barricade.Engine.UI;

namespace Barricade.Scenes;

/// <summary>Shows the card behind the wave line only while the line has something to say.</summary>
public sealed class WaveBacking : Behaviour
{
    public Text? Line;

    public override void Update()
    {
        var image = GetComponent<Image>();
        if (image is not null && Line is not null) image.enabled = !string.IsNullOrEmpty(Line.text);
    }
}
