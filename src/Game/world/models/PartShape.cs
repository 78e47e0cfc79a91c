namespace Game.World;

/// <summary>
/// The shapes models are drawn from. Every shape fills the box from -0.5 to 0.5 on each axis, so the size given
/// to a part is its size in metres (a cylinder of size (0.3, 2, 0.3) is 2 m tall). The smooth ones are the
/// engine's built-in shapes; the faceted ones have flat faces and give the models their low-poly look.
/// </summary>
public enum PartShape
{
    Cube,
    /// <summary>Smooth ball (eyes, berries, lamps).</summary>
    Sphere,
    /// <summary>Smooth round column.</summary>
    Cylinder,
    /// <summary>Smooth cone, apex up.</summary>
    Cone,
    Capsule,
    /// <summary>Faceted ball of 80 faces (crowns, bushes, heads of animals).</summary>
    Gem,
    /// <summary>Faceted ball with dented faces (rocks, boulders).</summary>
    Rock,
    /// <summary>Seven-sided cone, apex up (pine layers, flames, tusks).</summary>
    FacetCone,
    /// <summary>Four-sided cone with its faces along x and z (roofs, spikes).</summary>
    Pyramid,
    /// <summary>Six-sided column (posts, planks on edge, sticks).</summary>
    Hex,
    /// <summary>Eight-sided column (trunks, logs, pipes, wheels).</summary>
    Octa,
    /// <summary>Eight-sided column narrowing to 55 % at the top (trunks, chimneys, legs).</summary>
    Taper,
    /// <summary>Triangular prism with its ridge along z at the top (gable roofs, tents, blades).</summary>
    Wedge,
    /// <summary>Faceted half ball on a flat base at the bottom (helmets, hats, mounds).</summary>
    Dome,
}
