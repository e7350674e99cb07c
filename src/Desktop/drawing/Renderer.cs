/*
 * Turns a drawing callback into draw calls. Pictures composes the callback's output into one list
 * of vertices and batches, Draw uploads all the vertices to a single buffer, and each batch then
 * draws its own range of them with the plain or the tint-mask shader. The list and the buffer are
 * reused from frame to frame. Dispose must run while the window's graphics context still exists.
 */
using Raylib_cs;
using Material = Quillamander.Engine.Material;

namespace Quillamander.Desktop;

/// <summary>Draws frames of the running world with the graphics device. It needs an open window.</summary>
public sealed unsafe class Renderer : IDisposable
{
    static readonly Raylib_cs.Color Surround = new(0x24, 0x14, 0x29, 0xFF);

    readonly Shader plain = Raylib.LoadShaderFromMemory(Shaders.Vertex, Shaders.Plain);
    readonly Shader tintMask = Raylib.LoadShaderFromMemory(Shaders.Vertex, Shaders.TintMask);
    readonly uint vertexArray = Rlgl.LoadVertexArray();
    readonly DrawList list;
    readonly int tintsLocation;
    uint vertexBuffer;
    int capacity;

    /// <param name="cacheFolder">Where painted pictures are kept between launches, if anywhere.</param>
    public Renderer(string? cacheFolder)
    {
        Pictures = new PictureStore(new GpuTextures(), cacheFolder);
        list = new DrawList(Pictures);
        tintsLocation = Raylib.GetShaderLocation(tintMask, "tints");
        // The mask is sampled from slot 1, where BindMask puts it; the picture stays in slot 0,
        // the default for a sampler.
        Raylib.SetShaderValue(tintMask, Raylib.GetShaderLocation(tintMask, "mask"), 1, ShaderUniformDataType.Int);
    }

    public PictureStore Pictures { get; }

    /// <summary>The number of draw calls that the last frame took.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws into a rectangle of the current target, given in pixels from its bottom left.</summary>
    /// <param name="patience">How long a new picture may hold up the frame; none waits for a perfect frame.</param>
    public void Draw(Action<DrawList> draw, Rect viewport, TimeSpan? patience)
    {
        // Pixels per screen unit: a viewport twice as high as the screen gives 2.
        Pictures.PixelScale = viewport.Height / Screen.Height;
        Pictures.Compose(list, draw, patience);

        // Clearing ignores the viewport, so this also colours the bars around it.
        Raylib.ClearBackground(Surround);
        Rlgl.Viewport((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableVertexArray(vertexArray);
        Upload(list.Vertices);
        DrawCalls = 0;
        // A batch ends where the next begins, and the last at the end of the list: starts 0, 6 and
        // 18 among 30 vertices draw 6, 12 and 12.
        for (int i = 0; i < list.Batches.Count; i++)
            DrawBatch(list.Batches[i], end: i + 1 < list.Batches.Count ? list.Batches[i + 1].FirstVertex : list.Vertices.Length);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Pictures.Dispose();
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
        Raylib.UnloadShader(plain);
        Raylib.UnloadShader(tintMask);
    }

    void DrawBatch(Batch batch, int end)
    {
        if (end == batch.FirstVertex) return;
        Rlgl.EnableShader(batch.Tints == null ? plain.Id : tintMask.Id);
        if (batch.Tints != null) BindMask(batch.MaskTexture, batch.Tints);
        Rlgl.EnableTexture(batch.Texture);
        Rlgl.DrawVertexArray(batch.FirstVertex, end - batch.FirstVertex);
        DrawCalls++;
    }

    void BindMask(uint mask, Material material)
    {
        var tints = stackalloc[] { Tint(Material.Color1), Tint(Material.Color2), Tint(Material.Color3) };
        // Sets the uniform of the shader in use, so DrawBatch enables tintMask first.
        Rlgl.SetUniform(tintsLocation, tints, (int)ShaderUniformDataType.Vec3, 3);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(mask);
        // Back to slot 0, or the picture that DrawBatch binds next would replace the mask.
        Rlgl.ActiveTextureSlot(0);

        Vector3 Tint(string name)
        {
            var (red, green, blue, _) = material.GetColor(name);
            return new Vector3(red, green, blue);
        }
    }

    void Upload(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.IsEmpty) return;
        // Reserving double spares a new buffer for each small growth: 600 vertices make room for
        // 1200.
        if (vertices.Length > capacity) Reserve(2 * vertices.Length);
        fixed (Vertex* start = vertices) Rlgl.UpdateVertexBuffer(vertexBuffer, start, vertices.Length * sizeof(Vertex), 0);
    }

    void Reserve(int vertexCount)
    {
        if (vertexBuffer != 0) Rlgl.UnloadVertexBuffer(vertexBuffer);
        capacity = vertexCount;
        // Attributes belong to the vertex array and point into the buffer bound when they are set,
        // so a new buffer needs them set again, with the vertex array enabled as Draw leaves it.
        vertexBuffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
        int offset = 0;
        Attribute(0, 3, Rlgl.FLOAT);
        Attribute(1, 2, Rlgl.FLOAT);
        Attribute(2, 4, Rlgl.UNSIGNED_BYTE);
        Attribute(3, 4, Rlgl.UNSIGNED_BYTE);

        void Attribute(uint location, int count, int type)
        {
            // Bytes are normalised, so 255 reaches the shader as 1.0. The offsets come to 0, 12,
            // 20 and 24, and must match the layout of Vertex.
            Rlgl.SetVertexAttribute(location, count, type, type != Rlgl.FLOAT, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(location);
            offset += type == Rlgl.FLOAT ? count * sizeof(float) : count;
        }
    }
}
