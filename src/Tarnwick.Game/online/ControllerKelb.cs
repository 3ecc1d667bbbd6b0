using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Game.Spells;
using Tarnwick.Platform;

namespace Tarnwick.Game.Online;

/// <summary>
/// The hidden target of a level: it shows up <see cref="TimeToAppear"/> seconds in, stays
/// <see cref="TimeToDissapear"/> seconds, and an area spell that catches it unlocks its feat, once.
/// </summary>
public class ControllerKelb : Singleton<ControllerKelb>, IPotatoTarget
{
    public float TimeToAppear = 45f;
    public float TimeToDissapear = 25f;
    public GameObject? PotatoObj;
    public GameObject? DeathPotatoObj;

    private bool isHit;

    public bool IsHit => isHit;

    protected override void Start()
    {
        PotatoObj?.SetActive(false);
        DeathPotatoObj?.SetActive(false);
        var user = GameManager.Instance?.UserGame;
        if (user == null) return;
        var list = user.AchievementsUser.Achievements;
        // A profile from before the feat existed gets its entry; the entry is found by name, not position.
        if (list.Count < Enum.GetValues<AchievementName>().Length && list.All(a => a.Name != AchievementName.zorble))
            list.Add(new AchievementUser { Name = AchievementName.zorble, IsUnlocked = false });
        if (list.Find(a => a.Name == AchievementName.zorble)?.IsUnlocked == true) Destroy(GameObject);
    }

    protected override void Update()
    {
        if (isHit) return;
        var dt = Time.DeltaTime;
        TimeToAppear -= dt;
        if (TimeToAppear >= 0) return;
        TimeToDissapear -= dt;
        var shown = TimeToDissapear >= 0;
        if (PotatoObj != null && PotatoObj.ActiveSelf != shown) PotatoObj.SetActive(shown);
    }

    public void DestroyPotato()
    {
        // Only a target on show can be hit.
        if (isHit || PotatoObj is not { ActiveSelf: true }) return;
        isHit = true;
        Engine.Scene.Get<IBattleAchievements>()?.RegisterEvent(AchievementName.zorble);
        PotatoObj.SetActive(false);
        DeathPotatoObj?.SetActive(true);
        var user = GameManager.Instance?.UserGame;
        if (user == null) return;
        var entry = user.AchievementsUser.Achievements.Find(a => a.Name == AchievementName.zorble);
        if (entry != null) entry.IsUnlocked = true;
        user.Save();
    }
}
