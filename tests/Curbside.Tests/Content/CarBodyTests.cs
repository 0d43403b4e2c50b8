/*
 * Checks the generated car models against their templates: paint, shell geometry, wheels, lights
 * and triangle count. Each theory runs for the four car numbers. Geometry tests read the meshes
 * directly, while the others start a DrivingScene and inspect its Rig. OpenEdges, Triangles and
 * Flat supply the geometry arithmetic.
 */
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Tests.LevelPlay;

namespace Curbside.Tests.Content;

/// <summary>The cars' looks: one paintable body, a sound lofted shell, wheels where the physics has them, switchable lights, a triangle budget.</summary>
[Collection("Engine")]
public sealed class CarBodyTests
{
    /// <summary>Triangles one car may draw (body, fittings and four wheels): five parked cars and the player's stay cheap in software GL.</summary>
    const int TriangleBudget = 10_000;

    public static TheoryData<int> Cars => new() { 1, 2, 3, 4 };

    static CarTemplate Car(int number) => CarTemplates.ByNumber(number);

    /// <summary>
    /// Inactive objects are included, so lights that are switched off still count towards the
    /// triangle budget.
    /// </summary>
    static List<MeshRenderer> Renderers(GameObject root)
    {
        var found = new List<MeshRenderer>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Each_car_is_painted_through_its_one_Body_and_two_cars_of_a_kind_are_painted_apart(int number)
    {
        // A second car of the same kind is built 6 m to the side, to show that the two do not
        // share a paint material.
        using var scene = new DrivingScene(Car(number), driven: false).With(() => CarBuilder.Build(Car(number), new Vector3(6f, 0f, 0f), Quaternion.Identity)).Start(0.1f);
        var rig = scene.Rig;
        // Compares material references, not colours, so another part that merely has the same
        // colour is not counted.
        var painted = Renderers(rig.Root).Where(renderer => renderer.SharedMaterial == rig.BodyMaterial).ToList();

        var body = Assert.Single(painted);
        Assert.Same(rig.Body, body.GameObject);
        Assert.Equal("Body", body.GameObject.Name);
        Assert.Equal(Car(number).BodyMaterialName, rig.BodyMaterial.Name);
        Assert.Equal(Car(number).Paint, rig.BodyMaterial.Color);

        var all = new List<MeshRenderer>();
        GameObject.FindObjectsOfType(all);
        var other = all.First(renderer => renderer.GameObject.Name == "Body" && renderer.GameObject != rig.Body);
        // Repaints only this car; the other must keep the template's colour, which it would lose
        // if the material were shared.
        rig.BodyMaterial.Color = new Color(0.1f, 0.6f, 0.2f);
        Assert.Equal(Car(number).Paint, other.SharedMaterial!.Color);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void The_lofted_shell_is_closed_and_every_face_looks_outward(int number)
    {
        var shape = new BodyShape(Car(number));
        var surfaces = new SurfaceBuilders();
        BodyLoft.Build(shape, surfaces);
        // OfType also drops null entries, so a surface without a mesh is skipped.
        var triangles = surfaces.Build("shell").OfType<Mesh>().SelectMany(Triangles).ToList();

        var open = OpenEdges(triangles);
        Assert.True(open.Count == 0, $"{open.Count} stretches of edge with no face wound the other way beside them, first {string.Join(" | ", open.Take(12))}");

        // Adds the signed volumes of the tetrahedra from the origin to each face. The sum is a
        // true volume only for a closed shell, hence the edge check first, and it turns negative
        // when the faces look inward, which the range below rejects.
        var volume = triangles.Sum(t => Vector3.Dot(t.A, Vector3.Cross(t.B, t.C))) / 6f;
        var template = Car(number);
        // The summed hull boxes serve as a rough measure of size, so the limits are wide: a 10 m³
        // hull allows 6 to 16 m³.
        var box = template.Hull.Sum(part => part.Size.X * part.Size.Y * part.Size.Z);
        Assert.InRange(volume, 0.6f * box, 1.6f * box);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void The_shell_is_shaded_the_way_its_faces_look(int number)
    {
        var meshes = CarMeshes.Of(Car(number)).Surfaces.OfType<Mesh>();
        foreach (var mesh in meshes)
        {
            var vertices = mesh.Vertices;
            var normals = mesh.Normals;
            var indices = mesh.Triangles;
            var backwards = 0;
            for (var i = 0; i < indices.Length; i += 3)
            {
                // The cross product follows the winding and is left unnormalised, since only the
                // sign of the dot product is used. A triangle without area gives zero and is not
                // counted.
                var face = Vector3.Cross(vertices[indices[i + 1]] - vertices[indices[i]], vertices[indices[i + 2]] - vertices[indices[i]]);
                for (var k = 0; k < 3; k++)
                    if (Vector3.Dot(face, normals[indices[i + k]]) < 0f)
                        backwards++;
            }
            Assert.True(backwards == 0, $"{mesh.Name}: {backwards} corners shaded against their face");
        }
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void The_wheels_stand_where_the_physics_has_them_and_clear_their_arches(int number)
    {
        var template = Car(number);
        using var scene = new DrivingScene(template, driven: false).Start(0f);
        var meshes = CarMeshes.Of(template);
        // The tyre's axle lies along X, so its width is the X size and its diameter shows in both
        // Y and Z.
        var tyre = meshes.Tyre.Bounds;
        Assert.Equal(2f * template.WheelRadius, tyre.Size.Y, 3);
        Assert.Equal(2f * template.WheelRadius, tyre.Size.Z, 3);
        Assert.Equal(template.WheelWidth, tyre.Size.X, 2);

        for (var i = 0; i < 4; i++)
        {
            var hub = scene.Rig.WheelMeshes[i];
            // WheelContact is the point on the ground, so the hub's centre lies one radius above
            // it.
            var atRest = template.WheelContact(i) + new Vector3(0f, template.WheelRadius, 0f);
            Assert.True(Vector3.Distance(atRest, hub.Transform.LocalPosition) < 1e-4f, $"hub {i} at {hub.Transform.LocalPosition}, wheel at {atRest}");
            Assert.NotNull(hub.Transform.Find("Tyre"));
            Assert.NotNull(hub.Transform.Find("Rim"));
        }

        var paint = meshes.Surfaces[(int)CarSurface.Paint]!;
        // The arches are tested with the wheel raised by half the suspension distance, not just at
        // rest.
        var lift = template.SuspensionDistance / 2f;
        foreach (var vertex in paint.Vertices)
        {
            for (var i = 0; i < 4; i++)
            {
                var centre = template.WheelContact(i) + new Vector3(0f, template.WheelRadius + lift, 0f);
                // A vertex is inside the wheel when it is within half the width along the axle and
                // within the radius around it; both must hold for paint to touch the tyre.
                var across = MathF.Abs(vertex.X - centre.X) < template.WheelWidth / 2f;
                var round = new Vector2(vertex.Y - centre.Y, vertex.Z - centre.Z).Length() < template.WheelRadius;
                Assert.False(across && round, $"paint at {vertex} is inside wheel {i} when it rises {lift} m");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void A_car_steers_and_rolls_its_wheels(int number)
    {
        using var scene = new DrivingScene(Car(number)).Start();
        scene.Driver.Throttle = 0.5f;
        scene.Driver.Steering = 1f;
        // This is a rear wheel, which does not steer, so a change in its rim's up direction comes
        // from rolling.
        var rim = scene.Rig.WheelMeshes[2].Transform.Find("Rim")!;
        var upright = rim.Up;
        scene.Seconds(0.6f);

        var body = scene.Body.Rotation.Forward();
        var front = scene.Rig.WheelMeshes[0].Transform.Forward;
        // Rounding can push the dot product of two unit vectors just past 1, where Acos would
        // return NaN, hence the clamp.
        var steer = MathF.Acos(Math.Clamp(Vector3.Dot(Flat(body), Flat(front)), -1f, 1f)) * 180f / MathF.PI;
        // The wheels need not reach full lock in 0.6 s, so half of it is enough; the upper limit
        // leaves 1% for rounding.
        Assert.InRange(steer, 0.5f * Car(number).MaximumSteerAngle, 1.01f * Car(number).MaximumSteerAngle);
        // A dot product of 0.99 corresponds to about 8° of turn.
        Assert.True(Vector3.Dot(upright, rim.Up) < 0.99f, "the rear rim did not turn as the car rolled");
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Each_light_is_its_own_glowing_object_at_its_end_of_the_car_and_switches_alone(int number)
    {
        using var scene = new DrivingScene(Car(number), driven: false).Start(0f);
        var lights = scene.Rig.Lights;
        Assert.True(lights.Headlights);
        Assert.False(lights.Brakes);
        Assert.False(lights.Reversing);

        (GameObject Light, bool AtFront)[] expected =
        [
            (lights.HeadlightObject, true), (lights.TailLightObject, false), (lights.BrakeLightObject, false), (lights.ReverseLightObject, false),
        ];
        foreach (var (light, atFront) in expected)
        {
            var renderer = light.GetComponent<MeshRenderer>()!;
            var bounds = renderer.Mesh!.Bounds;
            // Checks the near side of the bounds, so the whole light lies more than 0.5 m in front
            // of or behind the car's origin.
            Assert.True(atFront ? bounds.Min.Z > 0.5f : bounds.Max.Z < -0.5f, $"{light.Name} spans z {bounds.Min.Z}..{bounds.Max.Z}");
            Assert.NotEqual(Color.Black, renderer.SharedMaterial!.EmissionColor);
            Assert.False(renderer.CastShadows);
        }

        lights.Brakes = true;
        Assert.True(lights.BrakeLightObject.ActiveSelf);
        Assert.False(lights.ReverseLightObject.ActiveSelf);
        lights.Headlights = false;
        // Headlights switches the tail lights too, while the brake light stays as it was set.
        Assert.False(lights.HeadlightObject.ActiveSelf || lights.TailLightObject.ActiveSelf);
        Assert.True(lights.BrakeLightObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void A_car_keeps_to_its_triangle_budget(int number)
    {
        using var scene = new DrivingScene(Car(number), driven: false).Start(0f);
        // Counts per renderer, so a mesh shared by four wheels counts four times, as it is drawn.
        // The lower limit of 1 rejects a car with no geometry.
        var triangles = Renderers(scene.Rig.Root).Sum(renderer => renderer.Mesh!.TriangleCount);
        Assert.InRange(triangles, 1, TriangleBudget);
    }

    /// <summary>
    /// The edges not matched by as many faces wound the other way. An edge that passes a corner of other faces (where
    /// an upright face meets a run of the body) is cut there first, so that a long edge met by two shorter ones counts
    /// as closed; an edge with faces on one side only, or wound the same way on both, is open.
    /// </summary>
    static List<string> OpenEdges(IReadOnlyList<(Vector3 A, Vector3 B, Vector3 C)> triangles)
    {
        const float near = 2e-5f;
        var corners = triangles.SelectMany(t => new[] { t.A, t.B, t.C }).Distinct().ToArray();
        var edges = new Dictionary<(Vector3, Vector3), int>();
        var cuts = new List<(float At, Vector3 Point)>();
        foreach (var (a, b, c) in triangles)
        {
            // The edges are taken in winding order, so two neighbouring faces that look the same
            // way run along their shared edge in opposite directions.
            foreach (var (from, to) in (ReadOnlySpan<(Vector3, Vector3)>)[(a, b), (b, c), (c, a)])
            {
                var along = to - from;
                cuts.Clear();
                cuts.Add((0f, from));
                cuts.Add((1f, to));
                foreach (var corner in corners)
                {
                    // Position of the corner along the edge, 0 at the start and 1 at the end. An
                    // edge without length gives NaN, which fails the comparisons below, so it gets
                    // no cuts.
                    var at = Vector3.Dot(corner - from, along) / along.LengthSquared();
                    if (at > 1e-4f && at < 1f - 1e-4f && Vector3.Distance(from + at * along, corner) < near)
                        cuts.Add((at, corner));
                }
                // Corners are found in no particular order; sorting makes neighbouring cuts form
                // consecutive stretches. An edge from 0 to 2 with a corner at 1 becomes 0 to 1 and
                // 1 to 2, matching two shorter edges that run back.
                cuts.Sort((x, y) => x.At.CompareTo(y.At));
                for (var i = 0; i + 1 < cuts.Count; i++)
                {
                    // Corners are rounded to four decimals so that points differing only by
                    // rounding normally share a key. A stretch that shrinks to one point is its
                    // own reverse and never counts as open.
                    var edge = (Weld(cuts[i].Point), Weld(cuts[i + 1].Point));
                    edges[edge] = edges.GetValueOrDefault(edge) + 1;
                }
            }
        }
        // A missing reverse counts as 0, so an edge with a face on one side only is listed, as is
        // one whose counts differ.
        return [.. edges.Where(edge => edges.GetValueOrDefault((edge.Key.Item2, edge.Key.Item1)) != edge.Value)
            .Select(edge => $"{edge.Key.Item1}->{edge.Key.Item2} x{edge.Value}, back x{edges.GetValueOrDefault((edge.Key.Item2, edge.Key.Item1))}")];

        static Vector3 Weld(Vector3 point) => new(MathF.Round(point.X, 4), MathF.Round(point.Y, 4), MathF.Round(point.Z, 4));
    }

    static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh)
    {
        var vertices = mesh.Vertices.ToArray();
        var indices = mesh.Triangles.ToArray();
        // Keeps the index order, because both the edge matching and the sign of the volume depend
        // on the winding.
        for (var i = 0; i < indices.Length; i += 3)
            yield return (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
    }

    /// <summary>
    /// Drops the vertical part so that the body's pitch does not count as steering. The direction
    /// must not be straight up or down, or there is nothing left to normalise.
    /// </summary>
    static Vector3 Flat(Vector3 direction) => Vector3.Normalize(direction with { Y = 0f });
}
