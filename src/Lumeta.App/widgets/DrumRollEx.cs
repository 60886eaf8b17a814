namespace Lumeta.App.widgets;

/// <summary>The picker with the orange indicator; <see cref="DrumRollBase{TSelect}.SetData"/> also moves the indicator.</summary>
public sealed class DrumRollEx : DrumRollBase<SelectEleNumUIEx>
{
    protected override bool SetDataSelectsIndicator => true;
}
