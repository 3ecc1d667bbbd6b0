using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Gallery;

/// <summary>Stamps a fading circle where the pointer is pressed and plays a blip: checks the pointer mapping and the sound.</summary>
public sealed class ClickStamp : Component
{
    public Sprite? Stamp;
    public AudioClip? Blip;

    protected override void Update()
    {
        var camera = Engine.MainCamera;
        if (camera == null || Stamp == null || !InputState.GetMouseButtonDown(0)) return;
        var world = camera.ScreenToWorldPoint(InputState.MousePosition);
        var dot = Engine.CreateObject("Stamp");
        dot.Transform.Position = world;
        dot.Transform.LocalScale = new Vector2(0.4f, 0.4f);
        var sr = dot.AddComponent<SpriteRenderer>();
        sr.Sprite = Stamp;
        sr.Color = new Color(1f, 0.4f, 0.2f, 0.9f);
        sr.SortingOrder = 100;
        Engine.Destroy(dot, 1.5f);
        GetComponent<AudioSource>()?.PlayOneShot(Blip);
    }
}
