using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Raylib.Hosting;
using BubbleGrove.Engine.Web;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = BubbleGrove.Engine.Mathematics.Color;
using MipChain = BubbleGrove.Engine.Rendering.MipChain;

namespace BubbleGrove.Engine.Raylib.Rendering;

/// <summary>
/// Draws the game into an off-screen target of the viewport's size; the host then shows that
/// target letterboxed in the window, and screenshots read it back. A shown web view's picture is
/// drawn into the same target, so it is part of the frame and of its screenshots.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IWebViewPainter, ILayerCompositor, IDisposable
{
    private readonly Dictionary<int, Texture2D> _textures = new();
    // What each texture was made from: its mipmaps are made from the same pixels when first needed.
    private readonly Dictionary<int, Engine.Rendering.Texture2D> _sources = new();
    // The pixels of textures loaded and not yet uploaded, with room for their mipmaps: the first draw decides.
    private readonly Dictionary<int, nint> _pendingPixels = new();
    private readonly Dictionary<int, Font> _fonts = new();
    private readonly ClipStack _clips = new();
    private readonly DrawSubmission _submission = new();
    private readonly Dictionary<int, RenderTexture2D> _composites = new();
    private int _composing;
    // Own ids rather than the GL names: those are reused after an unload, and a stale handle would draw the newcomer.
    private int _nextTextureId = 1;
    private int _nextFontId = 1;
    private RenderTexture2D _target;
    private bool _targetFilterIsPoint;
    private int _width;
    private int _height;
    private bool _inFrame;
    private bool _hasFrame;
    private bool _opaqueFrame;
    private Texture2D _webView;
    private long _webViewSequence = -1;

    internal RaylibRenderer(int width, int height)
    {
        NativeHeap.FixLargeBlockThreshold();
        Resize(width, height);
    }

    /// <summary>The viewport changed size; the target follows at the next frame.</summary>
    internal void Resize(int width, int height)
    {
        _width = width;
        _height = height;
    }

    /// <summary>
    /// Reads the picture's pixels now; the graphics card gets them at its first draw (or the end of
    /// the frame), with mipmaps if that draw shrinks it, so it is uploaded once.
    /// </summary>
    public TextureHandle LoadTexture(Engine.Rendering.Texture2D texture)
    {
        byte* pixels = AllocatePixels(texture);
        if (!TryCopyPixels(texture, pixels))
        {
            NativeMemory.Free(pixels);
            return default;
        }
        int id = _nextTextureId++;
        _textures[id] = default;
        _sources[id] = texture;
        _pendingPixels[id] = (nint)pixels;
        return new TextureHandle(id, texture.width, texture.height);
    }

    // Room for the mipmaps too: they are made in place when a draw needs them.
    private static byte* AllocatePixels(Engine.Rendering.Texture2D texture) =>
        (byte*)NativeMemory.Alloc((nuint)MipChain.ByteCount(texture.width, texture.height));

    private static bool TryCopyPixels(Engine.Rendering.Texture2D texture, byte* pixels)
    {
        try
        {
            texture.CopyPixelsTo(new Span<byte>(pixels, texture.ByteCount));
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Cannot make the pixels of texture \"{texture.name}\" ({texture.width} x {texture.height}): {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Puts the pixels (room for the mipmaps after them) on the graphics card, making the mipmaps
    /// first if asked: a software driver takes tens of milliseconds a texture for them. Null when
    /// the upload fails.
    /// </summary>
    private static Texture2D? Upload(Engine.Rendering.Texture2D texture, byte* pixels, bool mipmaps)
    {
        int levels = 1;
        if (mipmaps)
        {
            MipChain.Generate(new Span<byte>(pixels, checked((int)MipChain.ByteCount(texture.width, texture.height))), texture.width, texture.height);
            levels = MipChain.LevelCount(texture.width, texture.height);
        }
        var image = new Image { Data = pixels, Width = texture.width, Height = texture.height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        Texture2D loaded = LoadTextureFromImage(image);
        if (loaded.Id == 0)
        {
            Log.Error($"Cannot upload a {texture.width} x {texture.height} texture to the graphics card.");
            return null;
        }

        SetTextureFilter(loaded, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        SetTextureWrap(loaded, TextureWrap.Clamp);
        return loaded;
    }

    /// <summary>
    /// Gives a texture its upload (with mipmaps if <paramref name="shrunk"/>), or its mipmaps once
    /// a later draw shrinks it (its pixels read again). False when it has nothing to draw: its
    /// upload failed, now or before, and is not tried again.
    /// </summary>
    private bool Prepare(int id, ref Texture2D loaded, bool shrunk)
    {
        bool pending = _pendingPixels.Remove(id, out nint kept);
        if ((!pending && loaded.Id == 0) || !_sources.TryGetValue(id, out var texture))
        {
            if (pending)
            {
                NativeMemory.Free((void*)kept);
            }
            return loaded.Id != 0;
        }
        byte* pixels = pending ? (byte*)kept : AllocatePixels(texture);
        try
        {
            if (!pending && !TryCopyPixels(texture, pixels))
            {
                _sources.Remove(id);
                return true;
            }
            if (Upload(texture, pixels, shrunk) is not { } uploaded)
            {
                _sources.Remove(id);
                return loaded.Id != 0;
            }
            if (loaded.Id != 0)
            {
                Raylib_cs.Raylib.UnloadTexture(loaded);
            }
            loaded = uploaded;
            if (shrunk)
            {
                // Nothing more can be asked of it.
                _sources.Remove(id);
            }
            return true;
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    /// <summary>Uploads, without mipmaps, what was loaded but not drawn in the frame, and lets go of its pixels.</summary>
    private void UploadPending()
    {
        if (_pendingPixels.Count == 0)
        {
            return;
        }
        foreach (int id in _pendingPixels.Keys.ToArray())
        {
            ref Texture2D loaded = ref CollectionsMarshal.GetValueRefOrNullRef(_textures, id);
            if (!Unsafe.IsNullRef(ref loaded))
            {
                Prepare(id, ref loaded, shrunk: false);
            }
        }
        FreePending();
    }

    private void FreePending()
    {
        foreach (nint pixels in _pendingPixels.Values)
        {
            NativeMemory.Free((void*)pixels);
        }
        _pendingPixels.Clear();
    }

    public void UnloadTexture(TextureHandle texture)
    {
        _sources.Remove(texture.Id);
        if (_pendingPixels.Remove(texture.Id, out nint pixels))
        {
            NativeMemory.Free((void*)pixels);
        }
        if (_textures.Remove(texture.Id, out var loaded) && loaded.Id != 0)
        {
            Raylib_cs.Raylib.UnloadTexture(loaded);
        }
    }

    public FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints)
    {
        if (fontFile.Length == 0 || pixelSize <= 0 || codepoints.Length == 0)
        {
            Log.Error($"Cannot load a font from {fontFile.Length} bytes at {pixelSize} px with {codepoints.Length} characters.");
            return default;
        }
        if (Engine.Rendering.FontFileCheck.Problem(fontFile) is { } problem)
        {
            Log.Error($"Cannot read the font: {problem}.");
            return default;
        }

        Font font;
        // raylib reads the face's outlines by its file type; OpenType faces with either outline kind pass as ".ttf".
        fixed (byte* data = fontFile)
        fixed (int* wanted = codepoints)
        fixed (byte* type = ".ttf\0"u8)
        {
            font = LoadFontFromMemory((sbyte*)type, data, fontFile.Length, pixelSize, wanted, codepoints.Length);
        }

        // raylib answers unreadable font data with its built-in bitmap font.
        if (font.Texture.Id == 0 || font.Texture.Id == GetFontDefault().Texture.Id)
        {
            Log.Error($"Cannot read the TrueType font ({fontFile.Length} bytes) at {pixelSize} px.");
            return default;
        }

        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        ReleaseGlyphImages(font);
        int id = _nextFontId++;
        _fonts[id] = font;
        return new FontHandle(id, pixelSize, font.BaseSize);
    }

    public void UnloadFont(FontHandle font)
    {
        if (_fonts.Remove(font.Id, out var loaded))
        {
            Raylib_cs.Raylib.UnloadFont(loaded);
        }
    }

    /// <summary>
    /// raylib keeps every glyph's bitmap beside the atlas it packed them into; text is drawn from
    /// the atlas alone, so the copies go.
    /// </summary>
    private static void ReleaseGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    public float GlyphAdvance(FontHandle font, int codepoint, float size)
    {
        if (!_fonts.TryGetValue(font.Id, out var loaded))
        {
            return 0f;
        }

        int index = GetGlyphIndex(loaded, codepoint);
        int advance = loaded.Glyphs[index].AdvanceX;
        float unscaled = advance != 0 ? advance : loaded.Recs[index].Width;
        return unscaled * size / loaded.BaseSize;
    }

    public void BeginFrame(Color clear)
    {
        EnsureTarget();
        BeginTextureMode(_target);
        ClearBackground(clear.ToRaylib());
        _opaqueFrame = clear.a >= 1f;

        // Alpha accumulates as coverage, so translucent shapes over an opaque frame leave it opaque.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.CustomSeparate);
        _clips.Clear();
        _submission.BeginFrame(_width, _height);
        _inFrame = true;
    }

    public void DrawTexture(TextureHandle texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, Color tint)
    {
        ref Texture2D loaded = ref CollectionsMarshal.GetValueRefOrNullRef(_textures, texture.Id);
        if (Unsafe.IsNullRef(ref loaded))
        {
            return;
        }

        // Mipmaps only for what is shown smaller than painted: at its own size or larger they would never be sampled.
        bool shrunk = IsShrunk(source, size);
        if ((loaded.Id == 0 || (loaded.Mipmaps == 1 && shrunk)) && !Prepare(texture.Id, ref loaded, shrunk))
        {
            return;
        }

        Submit(loaded.Id, size.X * size.Y);
        DrawTexturePro(
            loaded,
            new Rectangle(source.x, source.y, source.width, source.height),
            new Rectangle(position.X, position.Y, size.X, size.Y),
            origin,
            rotationDegrees,
            tint.ToRaylib());
    }

    /// <summary>Counts a draw into the frame towards the piece of it handed to the driver next; a composite being made goes to the driver when it ends.</summary>
    private void Submit(uint texture, float area)
    {
        if (_composing == 0 && _submission.SendsBefore(texture, area))
        {
            GraphicsDriver.Flush();
        }
    }

    // Half a pixel of slack: sprites sized in world units land a fraction below their painted size.
    private static bool IsShrunk(RectF source, Vector2 size) =>
        MathF.Abs(size.X) < MathF.Abs(source.width) - 0.5f || MathF.Abs(size.Y) < MathF.Abs(source.height) - 0.5f;

    public int BeginComposite(int composite)
    {
        if (!_inFrame || _composing != 0)
        {
            return 0;
        }
        _composites.TryGetValue(composite, out var target);
        if (target.Id == 0 || target.Texture.Width != _width || target.Texture.Height != _height)
        {
            if (target.Id != 0)
            {
                UnloadRenderTexture(target);
            }
            // Making it binds the screen's framebuffer: what the frame has batched goes to the frame first.
            Rlgl.DrawRenderBatchActive();
            target = LoadRenderTexture(_width, _height);
            Rlgl.EnableFramebuffer(_target.Id);
            if (target.Id == 0)
            {
                _composites.Remove(composite);
                Log.Error($"Cannot make a {_width} x {_height} composite; its layers are drawn one by one.");
                return 0;
            }
            // Shown pixel for pixel: the nearest texel is the exact one.
            SetTextureFilter(target.Texture, TextureFilter.Point);
            SetTextureWrap(target.Texture, TextureWrap.Clamp);
            if (composite == 0)
            {
                composite = _nextTextureId++;
            }
            _composites[composite] = target;
        }
        BeginTextureMode(target);
        ClearBackground(Raylib_cs.Color.Blank);
        _composing = composite;
        return composite;
    }

    public void EndComposite()
    {
        if (_composing == 0)
        {
            return;
        }
        EndTextureMode();
        BeginTextureMode(_target);
        _composing = 0;
    }

    /// <summary>
    /// The composite's colours were blended in over transparent black, so they carry their alpha
    /// already: drawn premultiplied they give what drawing its layers here gives.
    /// </summary>
    public void DrawComposite(int composite)
    {
        if (!_composites.TryGetValue(composite, out var target))
        {
            return;
        }
        int width = target.Texture.Width;
        int height = target.Texture.Height;
        Submit(target.Texture.Id, width * height);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void ReleaseComposite(int composite)
    {
        if (_composites.Remove(composite, out var target) && target.Id != 0)
        {
            UnloadRenderTexture(target);
        }
    }

    public void DrawWebView(IWebViewSurface surface)
    {
        surface.Resize(_width, _height);
        if (surface.LatestFrame is not { } frame || frame.Rgba.Length < frame.Width * frame.Height * 4)
        {
            return;
        }

        if (_webView.Id == 0 || _webView.Width != frame.Width || _webView.Height != frame.Height)
        {
            if (_webView.Id != 0)
            {
                Raylib_cs.Raylib.UnloadTexture(_webView);
            }

            Image blank = GenImageColor(frame.Width, frame.Height, Raylib_cs.Color.Blank);
            _webView = LoadTextureFromImage(blank);
            UnloadImage(blank);
            SetTextureFilter(_webView, TextureFilter.Bilinear);
            SetTextureWrap(_webView, TextureWrap.Clamp);
            _webViewSequence = -1;
        }

        if (frame.Sequence != _webViewSequence)
        {
            fixed (byte* pixels = frame.Rgba)
            {
                Raylib_cs.Raylib.UpdateTexture(_webView, pixels);
            }
            _webViewSequence = frame.Sequence;
        }

        Submit(_webView.Id, _width * _height);
        DrawTexturePro(
            _webView,
            new Rectangle(0, 0, frame.Width, frame.Height),
            new Rectangle(0, 0, _width, _height),
            Vector2.Zero,
            0f,
            Raylib_cs.Color.White);
    }

    public void DrawGlyph(FontHandle font, int codepoint, Vector2 position, float size, Color tint)
    {
        if (_fonts.TryGetValue(font.Id, out var loaded))
        {
            Submit(loaded.Texture.Id, size * size);
            DrawTextCodepoint(loaded, codepoint, position, size, tint.ToRaylib());
        }
    }

    public void DrawRectangle(RectF rect, Color color)
    {
        Submit(GetShapesTexture().Id, rect.width * rect.height);
        DrawRectangleRec(new Rectangle(rect.x, rect.y, rect.width, rect.height), color.ToRaylib());
    }

    public void PushClip(RectF rect)
    {
        var clip = _clips.Push(rect);
        BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
    }

    public void PopClip()
    {
        if (!_clips.Pop())
        {
            return;
        }

        if (_clips.Current is { } outer)
        {
            BeginScissorMode(outer.X, outer.Y, outer.Width, outer.Height);
        }
        else
        {
            EndScissorMode();
        }
    }

    public void EndFrame()
    {
        if (!_inFrame)
        {
            return;
        }

        if (_composing != 0)
        {
            Log.Error("Frame ended while drawing into a composite; its draws end there.");
            EndComposite();
        }

        if (_clips.Depth > 0)
        {
            Log.Error($"Frame ended with {_clips.Depth} clip(s) still pushed; cleared.");
            _clips.Clear();
            EndScissorMode();
        }

        EndBlendMode();
        EndTextureMode();
        UploadPending();
        _inFrame = false;
        _hasFrame = true;
    }

    /// <summary>
    /// Shows the last frame in the window's viewport over the backdrop. Not through raylib's
    /// EndDrawing: that also saves its own screenshot into the working folder whenever F12 is down.
    /// A frame cleared opaque stays opaque (alpha accumulates as coverage): then the backdrop fills
    /// only the letterbox bars and the frame is copied without blending, two window-sized passes
    /// fewer for a software rasteriser.
    /// </summary>
    internal void Present(PixelRect viewport, int windowWidth, int windowHeight, Color backdropTop, Color backdropBottom)
    {
        BeginDrawing();
        bool opaque = _hasFrame && _opaqueFrame;
        if (opaque)
        {
            DrawBackdropBars(viewport, windowWidth, windowHeight, backdropTop, backdropBottom);
        }
        else
        {
            DrawRectangleGradientV(0, 0, windowWidth, windowHeight, backdropTop.ToRaylib(), backdropBottom.ToRaylib());
        }
        if (_hasFrame)
        {
            // Render targets are stored bottom-up: a negative source height turns the picture upright.
            var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
            var destination = new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height);
            // Copied pixel for pixel the nearest texel is the exact one, and much cheaper to fetch.
            SetTargetFilter(point: viewport.Width == _target.Texture.Width && viewport.Height == _target.Texture.Height);
            if (opaque)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
            }
            DrawTexturePro(_target.Texture, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
            if (opaque)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
            }
        }

        Rlgl.DrawRenderBatchActive();
        SwapScreenBuffer();
    }

    private void SetTargetFilter(bool point)
    {
        if (point != _targetFilterIsPoint)
        {
            SetTextureFilter(_target.Texture, point ? TextureFilter.Point : TextureFilter.Bilinear);
            _targetFilterIsPoint = point;
        }
    }

    /// <summary>The backdrop's gradient (top to bottom of the window) where the viewport leaves the window bare.</summary>
    private static void DrawBackdropBars(PixelRect viewport, int windowWidth, int windowHeight, Color top, Color bottom)
    {
        int right = viewport.X + viewport.Width;
        int below = viewport.Y + viewport.Height;
        Bar(0, 0, viewport.X, windowHeight);
        Bar(right, 0, windowWidth - right, windowHeight);
        Bar(viewport.X, 0, viewport.Width, viewport.Y);
        Bar(viewport.X, below, viewport.Width, windowHeight - below);

        void Bar(int x, int y, int width, int height)
        {
            if (width > 0 && height > 0)
            {
                DrawRectangleGradientV(x, y, width, height, At(y).ToRaylib(), At(y + height).ToRaylib());
            }
        }

        Color At(int y) => Color.Lerp(top, bottom, windowHeight > 0 ? (float)y / windowHeight : 0f);
    }

    /// <summary>The last drawn frame as PNG bytes without alpha, or null before the first frame.</summary>
    internal byte[]? EncodeLastFrame()
    {
        if (!_hasFrame)
        {
            return null;
        }

        Image image = LoadImageFromTexture(_target.Texture);
        try
        {
            ImageFlipVertical(ref image);
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            int size = 0;
            byte* encoded;
            fixed (byte* type = ".png\0"u8)
            {
                encoded = ExportImageToMemory(image, (sbyte*)type, &size);
            }

            if (encoded == null || size <= 0)
            {
                return null;
            }

            try
            {
                return new ReadOnlySpan<byte>(encoded, size).ToArray();
            }
            finally
            {
                MemFree(encoded);
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (texture.Id != 0)
            {
                Raylib_cs.Raylib.UnloadTexture(texture);
            }
        }

        foreach (var font in _fonts.Values)
        {
            Raylib_cs.Raylib.UnloadFont(font);
        }

        foreach (var composite in _composites.Values)
        {
            UnloadRenderTexture(composite);
        }
        _composites.Clear();

        _textures.Clear();
        _sources.Clear();
        FreePending();
        _fonts.Clear();
        if (_webView.Id != 0)
        {
            Raylib_cs.Raylib.UnloadTexture(_webView);
            _webView = default;
        }
        if (_target.Id != 0)
        {
            UnloadRenderTexture(_target);
            _target = default;
        }
    }

    private void EnsureTarget()
    {
        if (_target.Id != 0 && _target.Texture.Width == _width && _target.Texture.Height == _height)
        {
            return;
        }

        if (_target.Id != 0)
        {
            UnloadRenderTexture(_target);
        }

        _target = LoadRenderTexture(_width, _height);
        SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _targetFilterIsPoint = false;
        _hasFrame = false;
    }
}
