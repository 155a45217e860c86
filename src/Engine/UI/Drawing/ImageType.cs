namespace BubbleGrove.Engine.UI.Drawing;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine pieces: corners keep their size, edges and centre stretch (rounded panels).</summary>
    Sliced,

    /// <summary>Only a part of the sprite, by <see cref="Image.fillMethod"/> and <see cref="Image.fillAmount"/> (bars, rings).</summary>
    Filled,
}
