using Core;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Profile.Logic;

namespace UI.Scene;

/// <summary>
/// The spinning prize wheel: builds its pieces with their weight pool when it starts, draws them on
/// its disc, and spins: the weighted pick (or a tutorial's forced piece), then a turn of the disc
/// that ends with that piece under the pointer, then the spin-ended callback with the piece.
/// </summary>
public class PickerWheel : Behaviour
{
    /// <summary>Pieces from this index on are the consumable skills 0, 1 and 2.</summary>
    public const int FirstSkillPiece = 3;

    public const string NoChanceError = "You can't set all pieces chance to zero";

    /// <summary>The disc the pieces are drawn on and the spin turns.</summary>
    public WheelDisc? _wheelCircle;

    /// <summary>One icon per piece, by index.</summary>
    public List<Sprite?> _spriteIcons = new();

    public List<WheelPiece> wheelPieces = new();

    public int spinDuration;

    public float pieceAngle;
    public float halfPieceAngle;
    public float halfPieceAngleWithPaddings;

    /// <summary>Every unlocked piece's weight, as many times as the weight says.</summary>
    public List<int> weight = new();

    /// <summary>Indexes of the pieces whose chance is above 0.</summary>
    public List<int> nonZeroChancesIndices = new();

    public Action? onSpinStartEvent;
    public Action<WheelPiece>? onSpinEndEvent;

    private bool _isSpinning;
    private bool _built;
    private Tween? _tween;
    private Action? _trackAngle;
    private Action? _completed;
    private int _chosen;

    public bool IsSpinning => _isSpinning;

    /// <summary>The angle the disc stood at the last update of the running turn.</summary>
    public float CurrentAngle { get; private set; }

    public void OnSpinStart(Action action) => onSpinStartEvent = action;

    public void OnSpinEnd(Action<WheelPiece> action) => onSpinEndEvent = action;

    protected override void Start() => Build();

    /// <summary>Builds the pieces once per panel lifetime (the first time the wheel is shown).</summary>
    public void Build()
    {
        if (_built || !G.HasProfileService)
        {
            return;
        }

        _built = true;
        ProfileService ps = G.ProfileService;
        spinDuration = ps.LuckyService.GetSpinDuration();
        weight.Clear();
        wheelPieces = BuildPieces(ps, EnemySpawner.StageIndex, weight);
        for (int i = 0; i < wheelPieces.Count; i++)
        {
            wheelPieces[i].Icon = _spriteIcons.Count == 0 ? null : Vaskel.Helper.SafeGetAtIndex(_spriteIcons, i);
        }

        (pieceAngle, halfPieceAngle, halfPieceAngleWithPaddings) = Angles(wheelPieces.Count);
        nonZeroChancesIndices.Clear();
        for (int i = 0; i < wheelPieces.Count; i++)
        {
            wheelPieces[i].Index = i;
            if (wheelPieces[i].Chance > 0)
            {
                nonZeroChancesIndices.Add(i);
            }
        }

        if (nonZeroChancesIndices.Count == 0)
        {
            GameManager.PrintErrorMessage(NoChanceError);
        }

        _wheelCircle?.SetPieces(wheelPieces, pieceAngle);
    }

    /// <summary>Spins, unless a spin runs or there is nothing to land on.</summary>
    public void Spin()
    {
        if (_isSpinning || wheelPieces.Count == 0)
        {
            return;
        }

        _isSpinning = true;
        onSpinStartEvent?.Invoke();
        ProfileService ps = G.ProfileService;
        _chosen = ChooseSpinResult(ps, wheelPieces, weight);
        float random = TargetAngle(_chosen, pieceAngle, halfPieceAngleWithPaddings, ps.Random);
        float start = _wheelCircle?.RotationZ ?? 0f;
        float end = EndAngle(start, random, spinDuration);
        if (_wheelCircle is null)
        {
            Completed();
            return;
        }

        _trackAngle ??= () => CurrentAngle = _wheelCircle.RotationZ;
        _completed ??= Completed;

        // Whole turns as given: the shortest route would turn the disc half a turn at most.
        _tween = Tweener.Rotate(_wheelCircle, end, spinDuration, RotateMode.FastBeyond360)
            .SetEase(Ease.InOutQuart)
            .OnUpdate(_trackAngle)
            .OnComplete(_completed);
    }

    /// <summary>The angles of a wheel of <paramref name="count"/> pieces (360 / count in whole degrees).</summary>
    public static (float Piece, float Half, float HalfWithPaddings) Angles(int count)
    {
        float piece = count <= 0 ? 360f : 360 / count;
        float half = piece / 2f;
        return (piece, half, half * 0.75f);
    }

    /// <summary>
    /// A random angle within the padded half-slice either side of piece <paramref name="index"/>,
    /// between (pad - a) mod 360 and (-a - pad) mod 360, a = pieceAngle x index (the remainder keeps
    /// the sign of the dividend). The disc must end turned by minus this angle.
    /// </summary>
    public static float TargetAngle(int index, float pieceAngle, float halfWithPaddings, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        float a = pieceAngle * index;
        float right = (halfWithPaddings - a) % 360f;
        float left = (-a - halfWithPaddings) % 360f;
        return random.NextFloat(Math.Min(left, right), Math.Max(left, right));
    }

    /// <summary>
    /// Where a turn from <paramref name="start"/> ends: minus (the target angle + spin seconds x 720),
    /// counted from the last whole turn the disc stands at, so every spin turns the same way.
    /// </summary>
    public static float EndAngle(float start, float targetAngle, int spinSeconds)
    {
        float wholeTurns = MathF.Floor(start / 360f) * 360f;
        return wholeTurns - (targetAngle + (spinSeconds * 720f));
    }

    /// <summary>The piece under the pointer when the disc stands at <paramref name="rotation"/>.</summary>
    public static int PieceAt(float rotation, float pieceAngle, int count)
    {
        float turned = ((rotation % 360f) + 360f) % 360f;
        int index = (int)MathF.Round(turned / pieceAngle);
        return count <= 0 ? 0 : index % count;
    }

    private void Completed()
    {
        _isSpinning = false;
        _tween = null;
        Action<WheelPiece>? ended = onSpinEndEvent;
        onSpinStartEvent = null;
        onSpinEndEvent = null;
        ended?.Invoke(wheelPieces[_chosen]);
    }

    protected override void OnDestroy() => _tween?.Kill();

    /// <summary>
    /// One piece per configured reward, in wheel order. A skill piece whose skill needs a later stage
    /// than <paramref name="stageIndex"/> is locked; every unlocked piece adds its weight to
    /// <paramref name="weightPool"/> as many times as the weight says. A gold piece's amount grows
    /// with the player's stage.
    /// </summary>
    public static List<WheelPiece> BuildPieces(ProfileService ps, int stageIndex, List<int> weightPool)
    {
        ArgumentNullException.ThrowIfNull(ps);
        ArgumentNullException.ThrowIfNull(weightPool);
        ProfileService.LuckyWheelService wheel = ps.LuckyService;
        List<int> stageRequireds = ps.ConsumableSkillServices.StageRequireds;
        int stage = ps.GameConfigInfoService.GetStage();
        int count = wheel.GetTotalItem();
        var pieces = new List<WheelPiece>(count);
        for (int i = 0; i < count; i++)
        {
            string? label = wheel.GetItemLabel(i);
            int weight = wheel.GetItemWeight(i);
            int amount = wheel.GetItemAmount(i);

            bool locked = i >= FirstSkillPiece && Vaskel.Helper.SafeGetAtIndex(stageRequireds, i - FirstSkillPiece) > stageIndex;
            if (!locked)
            {
                for (int n = 0; n < weight; n++)
                {
                    weightPool.Add(weight);
                }
            }

            if (label != null && label.Contains("gold", StringComparison.Ordinal))
            {
                float r = ps.Random.NextFloat(wheel.GetMinWeight(i), wheel.GetMaxWeight(i));
                amount = (int)(wheel.GetGoldBase() + (r * stage));
            }

            pieces.Add(new WheelPiece
            {
                Label = label,
                Amount = amount,
                Chance = 100,
                Index = i,
                Weight = locked ? WheelPiece.LockedWeight : weight,
            });
        }

        return pieces;
    }

    /// <summary>
    /// Draws a value from the pool and gives it to the first piece of that weight; a drawn 1 goes to one
    /// of the three skill pieces at random. 0 when no piece matches, and when the pool is empty.
    /// </summary>
    public static int GetRandomPieceIndex(IReadOnlyList<WheelPiece> pieces, IReadOnlyList<int> weightPool, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        ArgumentNullException.ThrowIfNull(weightPool);
        ArgumentNullException.ThrowIfNull(random);
        if (weightPool.Count == 0)
        {
            // Every piece locked or weightless: the first piece rather than an out-of-range draw.
            return 0;
        }

        int w = weightPool[random.NextInt(0, weightPool.Count)];
        for (int i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].Weight == w)
            {
                return w == 1 ? random.NextInt(FirstSkillPiece, FirstSkillPiece + 3) : pieces[i].Index;
            }
        }

        return 0;
    }

    /// <summary>
    /// The piece a spin lands on: the weighted pick, except that a new player's first spin gives the
    /// troop-summon piece and the first spin after losing the seventh stage gives the freeze piece,
    /// each with that skill's stock emptied first so the prize is exactly the piece's amount.
    /// </summary>
    public static int ChooseSpinResult(ProfileService ps, IReadOnlyList<WheelPiece> pieces, IReadOnlyList<int> weightPool)
    {
        ArgumentNullException.ThrowIfNull(ps);
        ProfileService.GameConfigInfo status = ps.GameConfigInfoService;
        int index = GetRandomPieceIndex(pieces, weightPool, ps.Random);
        if (!status.GetFirstSpinStatus())
        {
            status.SetSkillAmount(0, 0);
            status.SetFirstSpinStatus(true);
            index = FirstSkillPiece;
        }

        if (!status.GetSecondSpinStats() && status.GetLostFirstTimeAtStage7Status())
        {
            status.SetSkillAmount(1, 0);
            status.SetSecondSpinStatus(true);
            index = FirstSkillPiece + 1;
        }

        GameManager.PrintLogMessage("Spin result: " + pieces[index].Label);
        return index;
    }
}
