using System.Collections;
using Engine;
using Velmora.Utility;

namespace World
{
    /// <summary>
    /// One customer: a walking figure with its own copy of its order, its car and its seat. It walks from
    /// path point to path point, runs a patience meter from its first queue point until its order is accepted
    /// (the face over it turns from content to angry), sits at its table, eats or drinks what was served, and
    /// gives its verdict: the waiting score and the table score. It never leaves unserved.
    /// </summary>
    public class Buyer : Component, IQueueMember
    {
        public const string Eat_FoodAnimKey = "Eat";
        public const string Eat_DrinkAnimKey = "Drink";
        public const string WalkingAnimKey = "Walking";
        public const string SitAnimKey = "Sit";

        /// <summary>Where on the patience window the face turns neutral, then angry.</summary>
        public const float ContentShare = 0.4f;
        public const float NeutralShare = 0.7f;

        internal NavAgent agent = null!;
        internal NavObstacle obstacle = null!;
        internal Collider body = null!;
        internal Transform bubblePos = null!;
        internal Animator anim = null!;
        internal Sprite?[] _smiles = new Sprite?[3];
        internal Image _smileEmotion = null!;
        private int _rateWaitingOrder;
        private int _polluteRate;
        private bool _isWait;
        private float _elapsedTime;
        private Routine? animationRoutine;
        internal Color endColor = new(1f, 0f, 0f, 1f);
        internal Color startColor = new(0f, 1f, 0f, 1f);
        internal float _duration = 230f;
        private bool _isWaiting;
        internal Dragger dragger = null!;
        internal TutorInWorldFocus? tutorFocus;
        private OrderData orderData;
        private BuyerCar? car;
        private BuyerPlace? place;
        private int queueIndex = -1;
        private GameWorldInteraction gameWorldInteraction = null!;
        private BuyersController buyersController = null!;
        private ItemsController items = null!;
        private PathPoint? goal;
        private Action<Buyer>? reachAction;
        private bool goalCheckPending;
        private bool active = true;
        private bool finish;
        private Tween? eatingTweener;
        private bool inEating;

        public event Action<Buyer>? OnSitEvent;
        public event Action<Buyer>? OnCompleteSitEvent;
        public event Action<Buyer, int>? OnChangeQueueIndexEvent;
        public event Action<Buyer>? OnGiveItemToOrderEvent;

        [Inject]
        public void Construct(GameWorldInteraction gameWorldInteraction, BuyersController buyersController, ItemsController items)
        {
            this.gameWorldInteraction = gameWorldInteraction;
            this.buyersController = buyersController;
            this.items = items;
        }

        /// <summary>The waiting score: +1, 0 or −1 as the patience meter stood when the order was accepted.</summary>
        public int RateWaitingOrder => _rateWaitingOrder;

        /// <summary>The table score: +1 for a clean table, otherwise minus its dirt level when the meal ended.</summary>
        public int PolluteRate => _polluteRate;

        public OrderData OrderData => orderData;
        public Transform BubblePos => bubblePos;
        public BuyerCar? Car => car;

        /// <summary>The seat the customer was given when it got out of its car.</summary>
        public BuyerPlace? Place
        {
            get => place;
            internal set => place = value;
        }

        public TutorInWorldFocus? TutorFocus => tutorFocus;
        public int QueueIndex => queueIndex;
        public bool Active => active;
        public bool Finish => finish;
        public bool InEating => inEating;
        public PathPoint? Goal => goal;
        public GameWorldInteraction GameWorldInteraction => gameWorldInteraction;

        /// <summary>The time on the patience meter, and whether it is running.</summary>
        public float ElapsedTime => _elapsedTime;
        public bool IsWaiting => _isWaiting;

        /// <summary>Stores the car and its own copy of the order.</summary>
        public void Init(BuyerCar buyerCar, OrderData order)
        {
            car = buyerCar;
            orderData = new OrderData(order);
        }

        /// <summary>Walks to the point; with a reach action, that runs on arrival (otherwise the one stored before does).</summary>
        public void SetDestination(PathPoint newGoal, Action<Buyer>? onReach = null)
        {
            goal = newGoal;
            anim.SetBool(WalkingAnimKey, true);
            obstacle.Enabled = false;
            agent.Enabled = true;
            agent.SetDestination(newGoal.Transform.Position);
            if (onReach != null) reachAction = onReach;
            goalCheckPending = true;
        }

        protected override void OnTriggerEnter(Collider other)
        {
            var point = PathPoint.Of<PathPoint>(other);
            if (point != null && point == goal) Arrive(point);
        }

        protected override void Update()
        {
            // A goal given while the customer already stands in its trigger gets no enter: arrive on the next frame.
            if (!goalCheckPending) return;
            goalCheckPending = false;
            if (goal != null && goal.Holds(body)) Arrive(goal);
        }

        private void Arrive(PathPoint point)
        {
            goalCheckPending = false;
            anim.SetBool(WalkingAnimKey, false);
            agent.Enabled = false;
            obstacle.Enabled = true;
            Transform.Rotation = point.Transform.Rotation;
            // Goal and action are forgotten before the action runs, so that an action which sends the
            // customer on (or destroys it) is not undone by the clean-up afterwards.
            var action = reachAction;
            reachAction = null;
            goal = null;
            action?.Invoke(this);
        }

        public void ChangeQueueIndex(int index)
        {
            queueIndex = index;
            DevLog.Info($"{Name}: queue index {index}");
            OnChangeQueueIndexEvent?.Invoke(this, index);
        }

        /// <summary>Starts the patience meter, once per customer: the face shows, content, and the waiting score is 0 until the meter moves.</summary>
        public void StartWait()
        {
            if (_isWait) return;
            _isWait = true;
            _isWaiting = true;
            _rateWaitingOrder = 0;
            _smileEmotion.GameObject.SetActive(true);
            _smileEmotion.Sprite = _smiles[0];
            StopRoutine(animationRoutine);
            animationRoutine = StartRoutine(WaitingAnimation());
        }

        /// <summary>The meter runs in game time until the window is over or waiting stops; the face keeps its last look.</summary>
        private IEnumerator WaitingAnimation()
        {
            _elapsedTime = 0f;
            while (_elapsedTime < _duration && _isWaiting)
            {
                _elapsedTime += Time.DeltaTime;
                float t = _duration > 0f ? _elapsedTime / _duration : 1f;
                _smileEmotion.Color = MathUtility.ProgressToValue(Maths.Clamp01(t), startColor, endColor);
                int face = t <= ContentShare ? 0 : t <= NeutralShare ? 1 : 2;
                _smileEmotion.Sprite = _smiles[face];
                _rateWaitingOrder = 1 - face;
                yield return null;
            }
        }

        /// <summary>The order was accepted: the meter stops where it stands.</summary>
        public void StopWaitingAnimation()
        {
            _isWaiting = false;
            StopRoutine(animationRoutine);
            animationRoutine = null;
        }

        /// <summary>Sits down at the seat: placed on its seated pose.</summary>
        public void Sit(BuyerPlace seat)
        {
            DevLog.Info($"{Name} sits down at seat {seat.Index}");
            place = seat;
            agent.Enabled = false;
            Transform.SetPositionAndRotation(seat.SittingPlace.Position, seat.SittingPlace.Rotation);
            anim.SetBool(SitAnimKey, true);
            OnSitEvent?.Invoke(this);
        }

        /// <summary>Stands up at the transform, ready to walk.</summary>
        public void FinishSit(Transform standAt)
        {
            DevLog.Info($"{Name} stands up; waiting score {_rateWaitingOrder}, table score {_polluteRate}");
            finish = true;
            Transform.SetPositionAndRotation(standAt.Position, standAt.Rotation);
            agent.Enabled = true;
            anim.SetBool(SitAnimKey, false);
            OnCompleteSitEvent?.Invoke(this);
        }

        /// <summary>
        /// The meal: lasts the duration in game time whatever lies on the table. With a drink there, the
        /// customer takes the first one in its hand and drinks; otherwise, with something there, it eats.
        /// </summary>
        public void StartEat(float duration)
        {
            inEating = true;
            place?.OnBuyerStartEat();
            eatingTweener?.Kill();
            eatingTweener = Tweens.DelayedCall(duration, EndEat, this);
            if (place == null) return;
            place.CheckItems(out bool haveDrink, out bool haveFood);
            if (haveDrink && FirstDrink(place) is { } drink)
            {
                dragger.StartDrag(drink, true);
                anim.SetBool(Eat_DrinkAnimKey, true);
            }
            else if (haveFood) anim.SetBool(Eat_FoodAnimKey, true);
        }

        private Draggable? FirstDrink(BuyerPlace seat)
        {
            foreach (var draggable in seat.OrderItems)
                if (draggable.GetComponent<Item>() is { } item && items.GetItemData(item.ItemType).MainData.Section == ItemSectionType.FinalDrink)
                    return draggable;
            return null;
        }

        /// <summary>The meal is over: table score, one more level of dirt, the hand and the table cleared, the seat freed, and the verdict.</summary>
        private void EndEat()
        {
            eatingTweener = null;
            if (place != null)
            {
                int dirt = place.PollutionLevel;
                _polluteRate = dirt == 0 ? 1 : -dirt;
                place.PolluteTable();
            }
            inEating = false;
            anim.SetBool(Eat_DrinkAnimKey, false);
            anim.SetBool(Eat_FoodAnimKey, false);
            if (dragger.CurrentDraggable is { } held)
            {
                dragger.EndDrag();
                GameObject.Destroy(held.GameObject);
            }
            place?.ClearOrderItems();
            place?.ClearBuyer();
            buyersController.GoAway(this);
        }

        /// <summary>Counts one item of the kind as given to the order.</summary>
        public void GiveItem(ItemType type)
        {
            orderData.AddItem(type);
            OnGiveItemToOrderEvent?.Invoke(this);
        }

        public void GiveAllNeededItems()
        {
            orderData.AddAllNeededItems();
            OnGiveItemToOrderEvent?.Invoke(this);
        }

        public bool IsOrderCompleted() => orderData.IsOrderCompleted();

        /// <summary>Takes the customer out of play and hides it.</summary>
        public void Deactivate()
        {
            active = false;
            GameObject.SetActive(false);
        }

        /// <summary>Turns about the vertical axis to face the transform.</summary>
        public void LookAt(Transform target)
        {
            var to = target.Position - Transform.Position;
            to.Y = 0f;
            if (to.LengthSquared() > 1e-8f) Transform.Rotation = Maths.LookRotation(to);
        }

        public void ReservePlace(BuyerPlace seat) => place = seat;

        /// <summary>A way of paying drawn at random.</summary>
        public PaymentType PaymentType => ArrayUtility.GetRandomValue(EnumUtility.GetValues<PaymentType>());
    }
}
