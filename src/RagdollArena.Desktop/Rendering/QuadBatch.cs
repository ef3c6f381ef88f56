using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RagdollArena.Desktop.Rendering;

/// <summary>
/// Textured, vertex-coloured quads and triangle fans in reference pixels, in submission order, flushed whenever the
/// texture changes. Textures and colours are premultiplied alpha. Holds its buffers, so drawing allocates nothing.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MaxVertices = 8192;
    private const int MaxIndices = MaxVertices * 3;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] indices = new short[MaxIndices];
    private int vertexCount, indexCount;
    private Texture2D? texture;
    private bool begun;

    /// <summary>Draw calls issued since the batch was made (the frame cost test reads it).</summary>
    public int DrawCalls { get; private set; }

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            World = Matrix.Identity,
            View = Matrix.Identity,
            Projection = Matrix.CreateOrthographicOffCenter(0, ReferenceFrame.Width, ReferenceFrame.Height, 0, 0, 1),
        };
    }

    public void Begin()
    {
        if (begun) throw new InvalidOperationException("QuadBatch.Begin called twice without End.");
        begun = true;
        vertexCount = indexCount = 0;
        texture = null;
    }

    public void End()
    {
        Flush();
        begun = false;
        texture = null;
    }

    /// <summary>A quad given clockwise on screen from its top-left corner, with one colour.</summary>
    public void Quad(Texture2D tex, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color) =>
        Quad(tex, p0, p1, p2, p3, uv0, uv1, uv2, uv3, color, color, color, color);

    public void Quad(Texture2D tex, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color c0, Color c1, Color c2, Color c3)
    {
        Reserve(tex, 4, 6);
        int b = vertexCount;
        Put(p0, uv0, c0);
        Put(p1, uv1, c1);
        Put(p2, uv2, c2);
        Put(p3, uv3, c3);
        Index(b, b + 1, b + 2);
        Index(b, b + 2, b + 3);
    }

    /// <summary>An axis-aligned rectangle showing the texture region <paramref name="uv"/> (min corner, size).</summary>
    public void Rect(Texture2D tex, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color) =>
        Quad(tex, min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y),
            uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax, new Vector2(uvMin.X, uvMax.Y), color);

    /// <summary>Triangles (0, i, i + 1) over the points: a convex fan around the first point.</summary>
    public void Fan(Texture2D tex, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color color)
    {
        int n = points.Length;
        if (n < 3) return;
        Reserve(tex, n, (n - 2) * 3);
        int b = vertexCount;
        for (int i = 0; i < n; i++) Put(points[i], uvs[i], color);
        for (int i = 1; i < n - 1; i++) Index(b, b + i, b + i + 1);
    }

    /// <summary>The rasterizer state the batch draws with (a scissored one cuts to the device's scissor rectangle).</summary>
    public RasterizerState Rasterizer { get; set; } = RasterizerState.CullNone;

    public void Flush()
    {
        if (indexCount == 0 || texture == null) return;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = Rasterizer;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.Texture = texture;
        // The effect picks its technique from the enabled features when applied, so the pass is looked up each time.
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        DrawCalls++;
        vertexCount = indexCount = 0;
    }

    private void Reserve(Texture2D tex, int verts, int inds)
    {
        if (!begun) throw new InvalidOperationException("QuadBatch.Begin must be called before drawing.");
        if (tex != texture || vertexCount + verts > MaxVertices || indexCount + inds > MaxIndices)
        {
            Flush();
            texture = tex;
        }
    }

    private void Put(Vector2 p, Vector2 uv, Color c) =>
        vertices[vertexCount++] = new VertexPositionColorTexture(new Vector3(p, 0f), c, uv);

    private void Index(int a, int b, int c)
    {
        indices[indexCount++] = (short)a;
        indices[indexCount++] = (short)b;
        indices[indexCount++] = (short)c;
    }

    public void Dispose() => effect.Dispose();
}
