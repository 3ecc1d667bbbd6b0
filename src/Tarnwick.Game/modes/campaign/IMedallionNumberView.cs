namespace Tarnwick.Game.Battle;

/// <summary>The intermediate win view's medallion count; implemented by that view (or a component beside it).</summary>
public interface IMedallionNumberView
{
    void SetMedallionNumber(int medallions);
}
