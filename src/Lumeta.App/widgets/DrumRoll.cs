namespace Lumeta.App.widgets;

/// <summary>The picker with the sage indicator; its <see cref="DrumRollBase{TSelect}.SetData"/> moves the view and the arrows only.</summary>
public sealed class DrumRoll : DrumRollBase<SelectEleNumUI>
{
    protected override bool SetDataSelectsIndicator => false;
}
