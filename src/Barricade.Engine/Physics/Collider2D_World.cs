namespace Barricade.Engine.Physics;

/// <summary>The collider's bookkeeping in the physics world (registration, grid cells, contacts).</summary>
public abstract partial class Collider2D
{
    /// <summary>The world the collider is registered in; null before registration and after destruction.</summary>
    internal Physics2D? World { get; set; }

    /// <summary>Registration number, for the stable order of queries and contacts (creation first).</summary>
    internal int Id { get; set; } = -1;

    /// <summary>
    /// The collider's number in contact pairs. It changes whenever the collider stops taking part,
    /// so a contact that is interrupted (disabled, deactivated) begins anew when it comes back.
    /// </summary>
    internal int ContactId { get; set; }

    /// <summary>Position in the world's list of colliders.</summary>
    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Waiting in the world's queue of changed shapes.</summary>
    internal bool Queued { get; set; }

    /// <summary>The last query that saw this collider (for queries that list each collider once).</summary>
    internal int QueryStamp { get; set; }

    /// <summary>Where the grid keeps the collider.</summary>
    internal GridPlacement Placement { get; set; }

    /// <summary>The cells the collider covers when placed in cells.</summary>
    internal CellRange Cells { get; set; }

    /// <summary>Position in the grid's list of colliders too large for cells.</summary>
    internal int OversizedIndex { get; set; } = -1;

    /// <summary>The layer the grid filed the collider under.</summary>
    internal int GridLayer { get; set; }

    /// <summary>The layer the collider was on when last brought up to date; -1 before that.</summary>
    internal int SyncedLayer { get; set; } = -1;

    /// <summary>The object's layer changed since the grid filed the collider.</summary>
    internal bool LayerChanged { get; set; }

    /// <summary>The contact pass that found this collider live under a body (see <see cref="StepBody"/>).</summary>
    internal int BodyPass { get; set; }

    /// <summary>The body marker found in pass <see cref="BodyPass"/>; stale in any other pass.</summary>
    internal Rigidbody2D? StepBody { get; set; }

    /// <summary>The collider's shape may have moved (called by transforms above it).</summary>
    internal void MarkMoved() => MarkShapeChanged();

    /// <summary>Kept query answers that may have counted on this collider are dropped.</summary>
    internal override void OnTakingPartChanged() => World?.OnTakingPartChanged(this);

    /// <inheritdoc />
    /// <remarks>A collider that stops taking part ends its contacts; they begin again when it returns.</remarks>
    public sealed override void OnDisable() => World?.ForgetContacts(this);
}
