using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Plonkvale.Desktop.Drawing;

/// <summary>
/// Collects textured, coloured quads and triangles in view pixels (y down) and draws them with
/// as few calls as possible: a call ends only when the texture or the sampling (clamped or
/// repeating) changes, or the buffer is full. Colours and textures are premultiplied. Text of
/// FontStashSharp comes in through <see cref="DrawQuad"/> too, so world, text and UI keep one order.
/// </summary>
public sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxVertices = 4096 * 4;

    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] _indices = new short[MaxVertices / 4 * 6];
    private readonly BasicEffect _effect;
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;
    private bool _repeat;

    public QuadBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Draw calls made since the counter was last cleared (for the benchmark).</summary>
    public int DrawCalls { get; set; }

    /// <summary>Starts drawing into a view of this size (the viewport is set by the caller).</summary>
    public void Begin(int viewWidth, int viewHeight)
    {
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, viewWidth, viewHeight, 0, -1, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) =>
        Quad(texture, false, topLeft, topRight, bottomRight, bottomLeft);

    /// <summary>A quad of four corners in order around it.</summary>
    public void Quad(Texture2D texture, bool repeat, in VertexPositionColorTexture a, in VertexPositionColorTexture b,
        in VertexPositionColorTexture c, in VertexPositionColorTexture d)
    {
        Reserve(texture, repeat, 4, 6);
        var i = (short)_vertexCount;
        _vertices[_vertexCount++] = a;
        _vertices[_vertexCount++] = b;
        _vertices[_vertexCount++] = c;
        _vertices[_vertexCount++] = d;
        AddIndices(i, (short)(i + 1), (short)(i + 2), i, (short)(i + 2), (short)(i + 3));
    }

    /// <summary>A convex polygon as a fan of triangles around its first corner.</summary>
    public void Fan(Texture2D texture, bool repeat, ReadOnlySpan<VertexPositionColorTexture> corners)
    {
        if (corners.Length < 3) { return; }
        Reserve(texture, repeat, corners.Length, (corners.Length - 2) * 3);
        var first = (short)_vertexCount;
        foreach (var v in corners) { _vertices[_vertexCount++] = v; }
        for (var k = 1; k + 1 < corners.Length; k++) { AddIndices(first, (short)(first + k), (short)(first + k + 1)); }
    }

    public void Flush()
    {
        if (_indexCount == 0 || _texture is null) { return; }
        var device = GraphicsDevice;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = _repeat ? SamplerState.LinearWrap : SamplerState.LinearClamp;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        }
        DrawCalls++;
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void Dispose() => _effect.Dispose();

    private void Reserve(Texture2D texture, bool repeat, int vertices, int indices)
    {
        if (!ReferenceEquals(texture, _texture) || repeat != _repeat || _vertexCount + vertices > MaxVertices || _indexCount + indices > _indices.Length)
        {
            Flush();
            _texture = texture;
            _repeat = repeat;
        }
    }

    private void AddIndices(params ReadOnlySpan<short> indices)
    {
        foreach (var index in indices) { _indices[_indexCount++] = index; }
    }
}
