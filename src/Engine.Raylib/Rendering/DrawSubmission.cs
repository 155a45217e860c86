namespace BubbleGrove.Engine.Raylib.Rendering;

/// <summary>
/// Where a frame's draws are handed to the graphics driver in pieces instead of all at its end. A
/// software rasteriser starts filling pixels only when draws are flushed to it: a piece sent while
/// the rest of the frame is still being drawn is filled on its threads meanwhile, so the frame's
/// end waits for less. A piece ends where a batch ends anyway (the texture changes), once it
/// covers as many pixels as the viewport: a full-screen backdrop is a piece of its own. Smaller
/// pieces each cost the rasteriser a pass over its tiles, more than they save; so does a piece
/// sent when little of the frame is left to draw (measured by the last frame), as nothing is
/// drawn meanwhile.
/// </summary>
internal sealed class DrawSubmission
{
    private float _pending;
    private float _drawn;
    private float _lastFrame;
    private float _pieceArea;
    private uint _batchTexture;

    /// <summary>A frame of <paramref name="width"/> by <paramref name="height"/> pixels starts: nothing of it sent yet.</summary>
    public void BeginFrame(int width, int height)
    {
        _pending = 0f;
        _lastFrame = _drawn;
        _drawn = 0f;
        _pieceArea = (float)width * height;
        _batchTexture = 0;
    }

    /// <summary>
    /// Counts a draw of about <paramref name="area"/> pixels from <paramref name="texture"/>; true
    /// when what was drawn before it is to be sent to the driver first.
    /// </summary>
    public bool SendsBefore(uint texture, float area)
    {
        bool send = false;
        if (texture != _batchTexture)
        {
            send = _pieceArea > 0f && _pending >= _pieceArea && _drawn * 2f <= _lastFrame;
            if (send)
            {
                _pending = 0f;
            }
            _batchTexture = texture;
        }
        _pending += MathF.Abs(area);
        _drawn += MathF.Abs(area);
        return send;
    }
}
