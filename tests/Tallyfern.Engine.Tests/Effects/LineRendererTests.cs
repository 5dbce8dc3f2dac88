/*
 * Checks the triangles that line renderers add to a frame. Each test sets up a line under a
 * HeadlessHost, steps one frame so that it is drawn, and reads the vertices back through MeshOf,
 * whose positions are in screen units. The assertions depend on the vertex order: six per segment,
 * with 0 and 1 the two sides at its start, 5 and 2 the same two sides at its end.
 */
using System.Numerics;

namespace Tallyfern.Engine.Tests.Effects;

public sealed class LineRendererTests
{
    private static DrawVertex[] MeshOf(HeadlessHost host)
    {
        // Assert.Single makes this fail unless the frame holds exactly one mesh, so a test using
        // it can draw only one line. The command's start and count pick that line's share of the
        // frame's common vertex list.
        var mesh = Assert.Single(host.LastFrame.Commands.ToArray(), c => c.Kind == DrawKind.Mesh);
        return host.LastFrame.Vertices.Slice(mesh.VertexStart, mesh.VertexCount).ToArray();
    }

    /// <summary>
    /// n points make n − 1 segments of six vertices: 5 points give 4 × 6 = 24, and 40 give 39 × 6 =
    /// 234.
    /// </summary>
    [Theory]
    [InlineData(2, 6)]
    [InlineData(5, 24)]
    [InlineData(40, 234)]
    public void A_polyline_is_two_triangles_per_segment(int points, int vertices)
    {
        using var host = new HeadlessHost();
        var line = new GameObject("trail").AddComponent<LineRenderer>();
        // The sine bends the line at its inner points, so joints are shown to add no vertices of
        // their own.
        for (int i = 0; i < points; i++) line.Points.Add(new Vector3(i * 0.1f, MathF.Sin(i), 0f));

        host.Step();

        Assert.Equal(vertices, MeshOf(host).Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Fewer_than_two_points_draw_nothing(int points)
    {
        using var host = new HeadlessHost();
        var line = new GameObject("trail").AddComponent<LineRenderer>();
        // A single point is the edge case: it exists, but there is no segment to draw.
        line.PositionCount = points;

        host.Step();

        Assert.DoesNotContain(host.LastFrame.Commands.ToArray(), c => c.Kind == DrawKind.Mesh);
    }

    [Fact]
    public void Width_and_colour_blend_from_start_to_end_and_alpha_fades_the_line()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("link").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-2f, 0f, 0f), new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f)]);
        line.StartWidth = 0.2f;
        line.EndWidth = 0.6f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;
        line.Alpha = 0.5f;

        host.Step();
        var v = MeshOf(host);

        // World units are 100 screen units: 0.2 wide at the start, 0.4 in the middle, 0.6 at the end.
        Assert.Equal(20f, MathF.Abs(v[0].Position.Y - v[1].Position.Y), 2);
        // Vertices 2 and 5 are the sides at the first segment's end; the second segment starts at
        // 6, so its end is at 8 and 11.
        Assert.Equal(40f, MathF.Abs(v[2].Position.Y - v[5].Position.Y), 2);
        Assert.Equal(60f, MathF.Abs(v[8].Position.Y - v[11].Position.Y), 2);
        Assert.Equal(Color.Red.WithAlpha(0.5f), v[0].Color);
        // Halfway from red to blue is (0.5, 0, 0.5), and the line's Alpha multiplies the colour's
        // own alpha of 1.
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.5f), v[2].Color);
        Assert.Equal(Color.Blue.WithAlpha(0.5f), v[8].Color);
    }

    [Fact]
    public void A_sharp_turn_is_mitred_without_gaps_and_within_bounds()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("zigzag").AddComponent<LineRenderer>();
        // Turns back almost on itself, leaving an angle of about 3 degrees. An unlimited mitre
        // would reach some 400 screen units from the joint.
        line.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 0.05f, 0f)]);
        line.Width = 0.2f;

        host.Step();
        var v = MeshOf(host);

        // The end of the first segment is the start of the second: the strip is continuous.
        Assert.Equal(v[2].Position, v[7].Position);
        // Start and end list their sides in opposite order, so 5 meets 6 while 2 meets 7.
        Assert.Equal(v[5].Position, v[6].Position);
        var joint = Screen.WorldToScreen(new Vector2(1f, 0f));
        // Half the width is 10 screen units, so the limit is twice that, with a little slack for
        // rounding.
        Assert.True(Vector2.Distance(v[2].Position, joint) <= 20.01f, "the mitre is clamped at a hairpin");
    }

    [Fact]
    public void A_ui_line_draws_in_local_canvas_units_tinted_by_its_colour()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("hud", rect: true);
        canvas.AddComponent<Canvas>();
        var go = new GameObject("path", rect: true);
        go.Transform.SetParent(canvas.Transform, false);
        var line = go.AddComponent<UILineRenderer>();
        line.Points.Set([new Vector2(0f, 0f), new Vector2(100f, 0f)]);
        line.Width = 8f;
        line.Color = Color.White.WithAlpha(0.5f);

        host.Step();
        var v = MeshOf(host);

        Assert.Equal(6, v.Length);
        // Vertices 0 and 5 lie on the same side, so their distance is the line's length and not a
        // diagonal. It stays 100, without the factor of 100 that world units get.
        Assert.Equal(100f, Vector2.Distance(v[0].Position, v[5].Position), 2);
        Assert.Equal(8f, Vector2.Distance(v[0].Position, v[1].Position), 2);
        Assert.Equal(0.5f, v[0].Color.A);
    }
}
