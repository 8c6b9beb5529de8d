using Barricade.Engine.Physics;

namespace Barricade.Engine.Core;

/// <summary>The component callbacks the frame loop calls; named so one guarded call covers them all.</summary>
internal enum Callback
{
    Awake,
    OnEnable,
    Start,
    Update,
    FixedUpdate,
    OnDisable,
    OnDestroy,
}
