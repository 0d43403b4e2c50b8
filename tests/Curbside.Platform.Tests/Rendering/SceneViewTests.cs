/*
 * Checks what a scene looks like from the rendering side without drawing anything: camera
 * projection, the lists kept by RenderWorld, renderer bounds, scene-wide settings and particles.
 * The constructor fixes the display at 1280 by 720 and adds a tagged main camera at the origin,
 * which the projection tests build on. Particle tests advance time through the host, while the
 * camera and list tests read their results straight after a change.
 */
using System.Numerics;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;

namespace Curbside.Platform.Tests.Rendering;

[Collection("Engine")]
public sealed class SceneViewTests : IDisposable
{
    /// <summary>
    /// The second, empty scene exists so that a test can change scenes and see the render settings
    /// reset.
    /// </summary>
    readonly HeadlessHost host = new HeadlessHost(new SceneList().Add("view", _ => { }).Add("next", _ => { })).Load("view");
    readonly Camera camera;

    public SceneViewTests()
    {
        Display.SetSize(1280, 720);
        camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
    }

    public void Dispose() => host.Dispose();

    RenderWorld World => RenderWorld.Of(host.Runtime);

    [Fact]
    public void Points_appear_where_a_left_handed_view_puts_them()
    {
        var ahead = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        // A point straight ahead lands on the centre of the display, (640, 360), and Z holds its
        // distance in front of the camera.
        Assert.Equal(new Vector3(640f, 360f, 10f), ahead);
        var right = camera.WorldToScreenPoint(new Vector3(2f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 2f, 10f));
        Assert.True(right.X > 640f);
        // Screen Y grows downwards, so a point higher in the world has a smaller Y.
        Assert.True(up.Y < 360f);
        // In a left-handed space a yaw of +90 degrees turns the view from +Z to +X, so a point on
        // the X axis becomes centred.
        camera.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Assert.Equal(640f, camera.WorldToScreenPoint(new Vector3(10f, 0f, 0f)).X, 0.01f);
    }

    [Fact]
    public void A_ray_through_a_pixel_passes_through_the_points_shown_there()
    {
        camera.Transform.LocalPosition = new Vector3(1f, 2f, -3f);
        camera.Transform.LocalEulerAngles = new Vector3(20f, 35f, 0f);
        var target = new Vector3(4f, 0.5f, 6f);
        var screen = camera.WorldToScreenPoint(target);
        // The pixel keeps no depth, so the ray cannot give the target back. The test compares
        // directions instead, to within about a quarter of a degree.
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toTarget = Vector3.Normalize(target - origin);
        Assert.True(Vector3.Dot(toTarget, direction) > 0.99999f);
    }

    [Fact]
    public void A_mirror_camera_flips_the_picture_left_to_right()
    {
        camera.MirrorImage = true;
        Assert.True(camera.WorldToScreenPoint(new Vector3(2f, 0f, 10f)).X < 640f);
    }

    [Fact]
    public void The_world_lists_only_what_is_enabled_and_keeps_cameras_in_depth_order()
    {
        var mirror = new GameObject("mirror").AddComponent<Camera>();
        // The mirror is created after the main camera but has a lower depth, so its place at the
        // front shows that depth decides the order. Raising the depth later has to sort the list
        // again.
        mirror.Depth = -1f;
        var box = Primitives.CreateObject(PrimitiveType.Cube);
        Assert.Equal([mirror, camera], World.Cameras);
        Assert.Contains(box.GetComponent<MeshRenderer>()!, World.Renderers);
        box.SetActive(false);
        Assert.Empty(World.Renderers);
        mirror.Depth = 5f;
        Assert.Equal([camera, mirror], World.Cameras);
        // The main camera is found by its tag, so its place in the depth order does not matter.
        Assert.Same(camera, Camera.Main);
    }

    [Fact]
    public void A_renderer_box_follows_its_object()
    {
        var box = Primitives.CreateObject(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        box.Transform.LocalPosition = new Vector3(5f, 1f, 0f);
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        // The cube's mesh is one unit wide, so the box takes its size from the scale and its
        // centre from the position.
        Assert.Equal(new Bounds(new Vector3(5f, 1f, 0f), new Vector3(2f, 1f, 1f)), box.Bounds);
    }

    [Fact]
    public void The_look_of_a_scene_goes_back_to_defaults_when_the_next_one_loads()
    {
        RenderSettings.AmbientLight = Color.Red;
        RenderSettings.Fog = true;
        host.Load("next");
        Assert.NotEqual(Color.Red, RenderSettings.AmbientLight);
        Assert.False(RenderSettings.Fog);
    }

    [Fact]
    public void A_burst_lives_out_its_life_and_falls()
    {
        // The component is passed in already configured, so PlayOnAwake is off from the moment it
        // is attached and nothing plays before the explicit call.
        var burst = new GameObject("burst").AddComponent(new ParticleSystem { PlayOnAwake = false, EmissionRate = 0f, BurstCount = 30, StartLifetime = 1f, Loop = false, GravityModifier = 1f, StartColor = Color.Yellow });
        host.StepFrames(1);
        burst.Play();
        // The burst is there straight after Play, before another frame runs.
        Assert.Equal(30, burst.ParticleCount);
        Assert.All(burst.Particles.ToArray(), p => Assert.Equal(Color.Yellow, p.StartColor));
        host.StepSeconds(0.5f);
        Assert.Equal(30, burst.ParticleCount);
        // Without gravity, a particle sent straight up would keep the full start speed and fail
        // this check.
        Assert.All(burst.Particles.ToArray(), p => Assert.True(p.Velocity.Y < burst.StartSpeed));
        host.StepSeconds(1f);
        // 1.5 s have passed since Play, more than the lifetime of 1 s, and with looping off no
        // second burst follows.
        Assert.Equal(0, burst.ParticleCount);
    }

    [Fact]
    public void Emission_never_goes_past_the_particle_limit()
    {
        // One second at this rate would emit about 1,000 particles, and none die within their 10 s
        // lifetime, so only the limit can hold the count at 50.
        var smoke = new GameObject("smoke").AddComponent(new ParticleSystem { MaxParticles = 50, EmissionRate = 1000f, StartLifetime = 10f });
        host.StepSeconds(1f);
        Assert.Equal(50, smoke.ParticleCount);
    }
}
