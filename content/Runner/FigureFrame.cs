using Frostline.Engine;

namespace Frostline.Content;

/// <summary>The named joints of one figure built by <see cref="FigureKit"/>, for the figure's own parts to hang on.</summary>
public sealed class FigureFrame
{
    public required Transform Body, Torso, Head, ArmL, ArmR, LegL, LegR;
    /// <summary>The part whose material carries the clothes texture.</summary>
    public required Transform Coat;
    /// <summary>The clothes material, shared by every clothed part so an armour switch shows everywhere.</summary>
    public required Material CoatMaterial;

    public Transform Arm(int side) => side < 0 ? ArmL : ArmR;
    public Transform Leg(int side) => side < 0 ? LegL : LegR;
}
