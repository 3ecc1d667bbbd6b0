using Tarnwick.Game.Battle;
using Tarnwick.Platform;

namespace Tarnwick.Game.Tests.Battle;

/// <summary>Sits beside the intermediate win view and keeps the medallions handed to it.</summary>
internal sealed class RecordingMedallionView : Component, IMedallionNumberView
{
    public List<int> Numbers = [];

    public void SetMedallionNumber(int medallions) => Numbers.Add(medallions);
}
