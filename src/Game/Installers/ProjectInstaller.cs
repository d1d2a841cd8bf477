using System.Numerics;
using Engine;
using Velmora.Data;
using Velmora.Sound;

/// <summary>
/// Binds the process-wide services. The order is fixed: an object may ask in its injection method only
/// for what is bound before it is created, and a lazily bound service is created on its first request.
/// Objects created here survive scene loads.
/// </summary>
public class ProjectInstaller
{
    private readonly Template soundControllerTemplate;
    private readonly Template gameLoaderTemplate;

    public ProjectInstaller(Template soundControllerTemplate, Template gameLoaderTemplate)
    {
        this.soundControllerTemplate = soundControllerTemplate;
        this.gameLoaderTemplate = gameLoaderTemplate;
        Steps = InstallStep.InOrder(BindServices, InstallSound, InstallLoader);
    }

    /// <summary>The binding steps in their fixed order; the binding runs every one, and tests compose scopes from them.</summary>
    internal IReadOnlyList<InstallStep> Steps { get; }

    public void InstallBindings(DiContainer container)
    {
        foreach (var step in Steps) step.Install(container);
    }

    /// <summary>
    /// 1. Single instances created on first request, in this order: DataController, DailyBonusService,
    /// NotificationController, CurrencyController, XpController, AnalyticsManager, AdsManager, VibrationController,
    /// AllPrices, OrdersManager.
    /// </summary>
    internal static void BindServices(DiContainer container)
    {
        container.BindLazy<DataController>();
        container.BindLazy<DailyBonusService>();
        container.BindLazy<NotificationController>();
        container.BindLazy<CurrencyController>();
        container.BindLazy<XpController>();
        container.BindLazy<AnalyticsManager>();
        container.BindLazy<AdsManager>();
        container.BindLazy<VibrationController>();
        container.BindLazy<AllPrices>();
        container.BindLazy<OrdersManager>();
    }

    /// <summary>
    /// 2. The sound service, created from its template through the container at the template's position, with no
    /// rotation and no parent, and bound.
    /// </summary>
    internal void InstallSound(DiContainer container)
    {
        var sound = container.InstantiateAndBind<SoundController>(soundControllerTemplate, rotation: Quaternion.Identity);
        sound.GameObject.KeepAcrossScenes();
    }

    /// <summary>3. The loader, created and bound the same way; its injection loads the save.</summary>
    internal void InstallLoader(DiContainer container)
    {
        var loader = container.InstantiateAndBind<GameLoader>(gameLoaderTemplate, rotation: Quaternion.Identity);
        loader.GameObject.KeepAcrossScenes();
    }
}
