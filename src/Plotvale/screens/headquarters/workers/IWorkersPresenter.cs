/*
 * Gives the worker slots what they draw and takes their clicks; pictures, name and colour come as
 * tasks because they may need a server answer.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Workers;

public interface IWorkersPresenter : IPresenter<IWorkersView>
{
    void SetWindow(WindowBase window);

    void SetAccelerationWindow(WindowTemplate? accelerationWindow);

    bool HasJob(Worker worker);

    Task<Sprite?> GetJobBuildingSprite(Worker worker);

    Task<Sprite?> GetJobIconSprite(Worker worker);

    Task<string> GetJobName(Worker worker);

    Task<Color> GetJobColor(Worker worker);

    /// <summary>
    /// Counts down to the job's end, and is zero when no end date can be read.
    /// </summary>
    TimeSpan GetJobTimeLeft(Worker worker);

    void UnlockWorker(Worker worker);

    void AccelerateWorker(Worker worker);

    void SetBuyWorkerWindow(WindowTemplate? buyWorkerWindow);
}
