using Engine;
using Velmora.Data;

/// <summary>
/// Fills a packed burger's inner slot with the burger it holds, when the packed burger first runs: the burger
/// is made as a child of the slot, held without a glide and without slot events, out of the reach of rays
/// and physics. Packed burgers made directly from their template get no container injected; they still get
/// their burger, made directly too, so that every packed burger counts as the burger inside.
/// </summary>
public class LoaderCompletedBurger : Component
{
    internal Template? _finallyBurger;
    internal Dragger _dragger = null!;
    private DiContainer? diContainer;

    [Inject]
    public void Construct(DiContainer diContainer, DataController data) => this.diContainer = diContainer;

    protected override void Start()
    {
        if (_finallyBurger == null)
        {
            DevLog.Error($"Packed burger '{Name}' names no burger to hold");
            return;
        }
        var burger = diContainer != null
            ? diContainer.Instantiate(_finallyBurger, null, null, Transform)
            : _finallyBurger.Instantiate(null, null, Transform);
        var draggable = burger.GetComponent<DraggableByPlayer>();
        if (draggable == null)
        {
            DevLog.Error($"Packed burger '{Name}': '{burger.Name}' cannot be held");
            return;
        }
        draggable.SetDragger(_dragger);
        if (draggable.RigidBody != null) draggable.RigidBody.IsKinematic = true;
        if (draggable.Col != null) draggable.Col.Enabled = false;
        _dragger.SetCurrentItem(draggable);
    }
}
