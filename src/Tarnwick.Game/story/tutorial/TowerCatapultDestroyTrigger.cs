using System.Collections;
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Story;

/// <summary>The invaders' catapult stone that knocks down one of the towers standing at the first level's start.</summary>
public class TowerCatapultDestroyTrigger : Component, ITowerCatapult
{
    public GameObject? particleObject;
    public ParticleEffect? rockParticles;
    public ParticleEffect? towerDestroyParticles;
    public AudioSource? crashTowerSound;
    private float delayTowerDestroyPlay = 0.45f;
    private float delayDisableTowerSprite = 0.07f;

    /// <summary>How high above the tower the stone starts its fall, in world units.</summary>
    private float fallHeight = 5f;

    /// <summary>Set once the tower has been hidden.</summary>
    [NonSerialized] public bool TowerHidden;

    protected override void Awake()
    {
        rockParticles?.Stop();
        particleObject?.SetActive(false);
    }

    public IEnumerator RockAnimation()
    {
        var rock = particleObject;
        if (rock != null)
        {
            rock.SetActive(true);
            rockParticles?.Play();
            towerDestroyParticles?.Stop();
        }

        // The stone drops onto the tower while the first delay runs.
        var start = Time.Time;
        while (Time.Time - start < delayTowerDestroyPlay)
        {
            if (rock.IsAlive())
            {
                var t = Math.Clamp((Time.Time - start) / delayTowerDestroyPlay, 0f, 1f);
                rock!.Transform.LocalPosition = new Vector2(0f, fallHeight * (1f - t * t));
            }
            yield return null;
        }

        towerDestroyParticles?.Play();
        crashTowerSound?.Play();
        yield return new WaitForSeconds(delayDisableTowerSprite);

        GetComponent<TowerView>()?.DisableTower();
        TowerHidden = true;
        if (rock.IsAlive()) rock!.Transform.LocalPosition = Vector2.Zero;
        while (crashTowerSound.IsAlive() && crashTowerSound!.IsPlaying) yield return null;

        if (rock.IsAlive())
        {
            var rest = towerDestroyParticles?.Duration ?? 0f;
            if (rest > 0f) yield return new WaitForSeconds(rest);
            if (rock.IsAlive()) rock!.SetActive(false);
        }
    }
}
