/*
 * Holds separate helpers of the missions screen: a sliding carousel, the mark of the next section,
 * the arrow of a details control, and a mission's expandable details. The carousel needs Setup
 * before Delta, since Delta moves the panels that Setup collected. The mark and the details are
 * view and presenter pairs in which the view creates its presenter on first use and passes itself
 * in. On destruction the mark's presenter unsubscribes from its repository, while the details
 * presenter drops its reference to the view. The details view turns the arrow from its own Show
 * and Hide.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Repositories.Missions;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Missions.Extras
{
    /// <summary>
    /// Lays a stack of panels side by side and slides and fades them as a carousel moves: the panel at the
    /// position is opaque and on top, its neighbour fades out once it is <see cref="multiplier"/> panels away.
    /// </summary>
    public sealed class SlideAnimationController : Behaviour
    {
        public float multiplier = 0.7f;

        private readonly List<CanvasGroup> _groups = [];
        private Vector3 _centerPosition = Vector3.Zero;
        /// <summary>
        /// The carousel's position counted in panels: 1.25 lies a quarter of the way from panel 1
        /// to panel 2. Move keeps it between 0 and the last index.
        /// </summary>
        private float _delta;
        private float _xOffset = 200f;

        public IReadOnlyList<CanvasGroup> Groups => _groups;

        /// <summary>
        /// Setting the offset moves nothing by itself; the panels take it up the next time Delta is
        /// set.
        /// </summary>
        public float XOffset
        {
            get => _xOffset;
            set => _xOffset = value;
        }

        public float Delta
        {
            get => _delta;
            set => Move(value);
        }

        /// <summary>
        /// Run it once, before Delta is set: it appends to _groups, so another call would list each
        /// child twice. The order of the children fixes each panel's index.
        /// </summary>
        public void Setup()
        {
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                var child = Transform.GetChild(i).GameObject;
                _groups.Add(child.GetComponent<CanvasGroup>() ?? child.AddComponent<CanvasGroup>());
            }
            foreach (var group in _groups)
                group.Alpha = 0f;
            if (_groups.Count == 0)
                return;
            _groups[0].Alpha = 1f;
            // Comes after the children are collected, since SetAsLastSibling changes the sibling
            // order that GetChild reads; from here on the list, not the hierarchy, holds the panel
            // order.
            _groups[0].Transform.SetAsLastSibling();
        }

        private void Move(float value)
        {
            // The upper bound is kept at 0 or more, because an empty list would otherwise hand
            // Math.Clamp a maximum below its minimum, which throws.
            _delta = Math.Clamp(value, 0f, Math.Max(0, _groups.Count - 1));
            for (var i = 0; i < _groups.Count; i++)
            {
                var group = _groups[i];
                var d = i - _delta;
                var distance = MathF.Abs(d);
                // Panels a full step or more away are switched off. At _delta 1.25 with an offset
                // of 200, panel 1 (d = -0.25) sits at -50 and panel 2 (d = 0.75) at 150 from the
                // centre, while panels 0 and 3 are inactive.
                if (distance < 1f)
                {
                    group.GameObject.SetActive(true);
                    // Brings the nearer panel to the top. At exactly 0.5 both neighbours qualify,
                    // and the higher index, handled later, ends up in front.
                    if (distance <= 0.5f)
                        group.Transform.SetAsLastSibling();
                    group.Transform.LocalPosition = new Vector3(_centerPosition.X + _xOffset * d, _centerPosition.Y, _centerPosition.Z);
                    // With a multiplier of 0.7, a panel 0.35 away has alpha 0.5; from 0.7 on it is
                    // fully transparent, though it stays active until a full step away.
                    group.Alpha = 1f - Math.Clamp(distance / multiplier, 0f, 1f);
                }
                else
                {
                    group.GameObject.SetActive(false);
                }
            }
        }
    }
}

namespace Plotvale.Scripts.Missions.Extras.NextSectionMark
{
    public interface INextSectionMarkView
    {
        void UpdateView();

        void Hide();
    }

    /// <summary>
    /// The mark of the section that comes next. It reads the callback-style repository; while that one has
    /// not loaded its lists, the task-style service answers instead so the mark still shows.
    /// </summary>
    public sealed class NextSectionMarkPresenter
    {
        private readonly INextSectionMarkView _view;
        private readonly IMissionRepository? _repository;
        private UserSection? _userSection;
        private Section? _section;

        public NextSectionMarkPresenter(INextSectionMarkView view, IMissionRepository? repository)
        {
            _view = view;
            _repository = repository;
            // Subscribed before any section is set; OnUpdatedData ignores updates until there is
            // one.
            if (_repository is not null)
                _repository.UpdatedData += OnUpdatedData;
        }

        public UserSection? UserSection => _userSection;

        public Section? Section => _section;

        public void SetUserSection(UserSection? userSection)
        {
            if (userSection is null)
            {
                _view.Hide();
                return;
            }
            // Both fields are filled before the view is called, because UpdateView reads Design
            // and State back from this presenter.
            _userSection = userSection;
            // The service is asked when the repository or its list is missing, and also when the
            // list lacks this ID.
            _section = _repository?.Sections?.FirstOrDefault(s => s.ID == userSection.SectionID)
                ?? ServiceLocator.Instance.GetService<IMissionsService>()?.GetSection(userSection.SectionID);
            if (string.IsNullOrEmpty(userSection.SectionID))
                _view.Hide();
            else
                _view.UpdateView();
        }

        public MarkerDesign Design => _section?.ConstructionData.MarkerDesign ?? default;

        /// <summary>
        /// Only Locked gives the locked marker; no section at all reads as Normal.
        /// </summary>
        public MarkerState State => _userSection?.Status == MissionState.Locked ? MarkerState.Locked : MarkerState.Normal;

        private void OnUpdatedData()
        {
            if (_userSection is null)
                return;
            // Picks up the new status by ID; if the lists lack the section, the old object stays
            // and the view is still redrawn.
            if (_repository?.UserSections?.FirstOrDefault(s => s.SectionID == _userSection.SectionID) is { } fresh)
                _userSection = fresh;
            _view.UpdateView();
        }

        public void Cleanup()
        {
            if (_repository is not null)
                _repository.UpdatedData -= OnUpdatedData;
        }
    }

    public sealed class NextSectionMarkView : Behaviour, INextSectionMarkView
    {
        public MissionMarker? marker;

        /// <summary>Where the mark reads its sections; the game's callback-style repository unless set before first use.</summary>
        public IMissionRepository? repository;

        private NextSectionMarkPresenter? _presenter;

        public NextSectionMarkPresenter Presenter => _presenter ??= new NextSectionMarkPresenter(this, repository ?? API.Instance?.Mission);

        public void SetUserSection(UserSection? userSection) => Presenter.SetUserSection(userSection);

        public void UpdateView()
        {
            // An earlier Hide may have switched the object off, so showing data has to switch it
            // on again.
            GameObject.SetActive(true);
            marker?.SetDesign(Presenter.Design);
            marker?.SetState(Presenter.State);
        }

        public void Hide() => GameObject.SetActive(false);

        /// <summary>
        /// Goes through the field, so destroying a mark that was never used doesn't create and
        /// subscribe a presenter.
        /// </summary>
        protected override void OnDestroy() => _presenter?.Cleanup();
    }
}

namespace Plotvale.Scripts.Missions.Extras.Button
{
    /// <summary>The arrow of a row's details control: down while the details show, right otherwise.</summary>
    public sealed class ButtonExtraInformationView : Behaviour
    {
        public Image? image;
        public Sprite? arrowDown;
        public Sprite? arrowRight;

        public void OnShow()
        {
            if (image is not null)
                image.Sprite = arrowDown;
        }

        public void OnHide()
        {
            if (image is not null)
                image.Sprite = arrowRight;
        }
    }
}

namespace Plotvale.Scripts.Missions.Extras.ExtraInformation
{
    using Plotvale.Scripts.Missions.Extras.Button;

    public interface IExtraInformationMissionBlockView
    {
        void Show();

        void Hide();

        Image? Image { get; }

        string MissionText { get; set; }

        event EventHandler? Destroying;
    }

    /// <summary>Fills a mission's details: its long text at once, its picture when the download answers.</summary>
    public sealed class ExtraInformationMissionBlockPresenter
    {
        /// <summary>
        /// Becomes null on the view's Destroying, which is how a late download finds that it has
        /// nowhere to put its picture.
        /// </summary>
        private IExtraInformationMissionBlockView? _view;
        private Mission? _mission;

        public ExtraInformationMissionBlockPresenter(IExtraInformationMissionBlockView view)
        {
            _view = view;
            _view.Destroying += OnDestroyingView;
        }

        public void SetMission(Mission mission)
        {
            _mission = mission;
            // Not awaited, so the text below doesn't depend on the download; failures of the
            // request are caught and logged inside.
            _ = LoadPictureAsync(mission);
            if (_view is not null)
                _view.MissionText = LocalizationManager.Instance.GetLocalizedValue(mission.LongDescriptionKey ?? "");
        }

        private async Task LoadPictureAsync(Mission mission)
        {
            // A mission with no path, or an empty one, has no picture to fetch, and the image is
            // left as it is.
            if (mission.PicDescriptionPath?.Path is not { Length: > 0 } path)
                return;
            if (ServiceLocator.Instance.GetService<IMissionsService>() is not { } service)
                return;
            try
            {
                var answer = await service.GetSpriteAsync(path, CancellationToken.None);
                // A row destroyed meanwhile drops the picture.
                if (answer.IsOK && _view?.Image is { } image && image.IsAlive())
                {
                    // The sprite is set before the object is switched on, so the image doesn't
                    // appear without its picture.
                    image.Sprite = answer.Data;
                    image.GameObject.SetActive(true);
                }
            }
            catch (Exception e)
            {
                Log.Error("[ExtraInformationMissionBlockPresenter] FAILED to [LoadPicture] with error: " + e.Message + "\n" + e.StackTrace);
            }
        }

        private void OnDestroyingView(object? sender, EventArgs e) => _view = null;
    }

    public sealed class ExtraInformationMissionBlockView : Behaviour, IExtraInformationMissionBlockView
    {
        public Image? image;
        public Text? text;
        public ButtonExtraInformationView? button;

        private ExtraInformationMissionBlockPresenter? _presenter;
        private string _misssionDetail = string.Empty;

        public event EventHandler? Destroying;

        public Image? Image => image;

        public string MissionText
        {
            get => _misssionDetail;
            set
            {
                // Stored apart from the component, so the getter answers even when no text is
                // attached.
                _misssionDetail = value;
                if (text is not null)
                    text.Value = value;
            }
        }

        /// <summary>
        /// One presenter serves all later missions, so its Destroying handler is attached a single
        /// time however often the mission changes.
        /// </summary>
        public void SetMission(Mission mission) => (_presenter ??= new ExtraInformationMissionBlockPresenter(this)).SetMission(mission);

        public void Show()
        {
            button?.OnShow();
            GameObject.SetActive(true);
        }

        public void Hide()
        {
            button?.OnHide();
            GameObject.SetActive(false);
        }

        protected override void OnDestroy()
        {
            // Tells the presenter to drop this view, and the event is emptied afterwards so that
            // no listener is held.
            Destroying?.Invoke(this, EventArgs.Empty);
            Destroying = null;
        }
    }
}
