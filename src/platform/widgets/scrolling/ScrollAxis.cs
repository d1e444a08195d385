namespace Vurn.Widgets;

/// <summary>The position of a view along one axis of its content, and how a finger, inertia and springs move it.</summary>
internal sealed class ScrollAxis
{
    // Both are rates, in 1/s. The motions are solved in closed form, so they look the same at any frame rate.
    private const double Friction = 2.4;
    private const double Stiffness = 20;

    // In design units, and design units a second.
    private const double RestDistance = 0.4;
    private const double RestSpeed = 12;
    private const double FlickSpeed = 250;

    // How much of the finger's movement the content follows just past an edge.
    private const double Give = 0.55;

    // In pages: a position that rounding has put this close to a page's start lies on it.
    private const double PageSlack = 1e-4;

    private Motion m_Motion;
    private double m_Target;
    private double m_Velocity;

    // Where the finger would have the content if the edges did not resist.
    private double m_Pull;

    private enum Motion
    {
        Resting,
        Held,
        Coasting,
        Homing,
    }

    public float ViewSize { get; private set; }

    /// <summary>The greatest position; 0 when everything fits.</summary>
    public float End { get; private set; }

    /// <summary>Derived from the end, so that no rounding can come between the two.</summary>
    public float ContentSize => End + ViewSize;

    /// <summary>What is shown: beyond the range while the content is pulled or bounces past an edge.</summary>
    public double Offset { get; private set; }

    public float Position => (float)Limit(Offset);

    /// <summary>Where an animated move ends; the position when there is none.</summary>
    public float Destination => m_Motion == Motion.Homing ? (float)m_Target : Position;

    /// <summary>Negative before the start, positive past the end.</summary>
    public double Overshoot => Offset - Limit(Offset);

    public bool Bounces { get; set; } = true;

    public bool IsResting => m_Motion == Motion.Resting;

    public bool IsHeld => m_Motion == Motion.Held;

    /// <summary>Whether it runs so fast that a press is meant to stop it, not to choose what happens to pass under it.</summary>
    public bool IsRushing => m_Motion is Motion.Coasting or Motion.Homing && Math.Abs(m_Velocity) > FlickSpeed;

    public int PageCount => ViewSize > 0 ? (int)Math.Ceiling(End / ViewSize - PageSlack) + 1 : 1;

    /// <summary>The page that is shown, or that an animated move is bound for.</summary>
    public int Page => NearestPage(Destination);

    public float StartOfPage(int page) => (float)Limit((double)page * ViewSize);

    public float StartOfPageAt(float position) => ViewSize > 0 ? StartOfPage((int)(position / ViewSize + PageSlack)) : 0;

    public void Resize(float viewSize, float contentSize)
    {
        ViewSize = Math.Max(viewSize, 0);
        End = Math.Max(contentSize - ViewSize, 0);
        m_Target = Limit(m_Target);
        if (m_Motion == Motion.Resting)
            Offset = Limit(Offset);
        else if (m_Motion == Motion.Held)
            Offset = Resist(m_Pull);
        else
            Offset = Math.Clamp(Offset, -MaxOvershoot, End + MaxOvershoot);
    }

    /// <summary>A finger that holds the content keeps hold of it, and goes on from the new position.</summary>
    public void MoveTo(double position, bool isAnimated)
    {
        m_Target = Limit(position);
        if (isAnimated && !IsHeld && m_Target != Offset)
        {
            StartHoming(m_Target);
            return;
        }

        Offset = m_Pull = m_Target;
        m_Velocity = 0;
        m_Motion = IsHeld ? Motion.Held : Motion.Resting;
    }

    /// <summary>Follows content that has moved by this much, without disturbing the motion.</summary>
    public void Shift(double distance)
    {
        Offset += distance;
        m_Pull += distance;
        m_Target += distance;
    }

    public void Hold()
    {
        m_Motion = Motion.Held;
        m_Velocity = 0;

        // The inverse of Resist, so that content caught in a bounce does not jump.
        double stretch = Math.Min(Math.Abs(Overshoot), MaxOvershoot * 0.99);
        m_Pull = Limit(Offset) + (stretch > 0 ? Math.CopySign(stretch / Give / (1 - stretch / MaxOvershoot), Overshoot) : 0);
    }

    public void Drag(double distance)
    {
        m_Pull = Bounces ? m_Pull + distance : Limit(m_Pull + distance);
        Offset = Resist(m_Pull);
    }

    public void Release(double velocity)
    {
        m_Velocity = velocity;
        if (Overshoot != 0)
            StartHoming(Limit(Offset));
        else
            m_Motion = Math.Abs(velocity) > RestSpeed ? Motion.Coasting : Motion.Resting;
    }

    /// <summary>A flick turns to the next page in its direction; a slow release goes to the nearest.</summary>
    public void ReleaseToPage(double velocity)
    {
        int page = NearestPage(Offset);
        if (Math.Abs(velocity) > FlickSpeed && (StartOfPage(page) - Offset) * velocity < 0)
            page += Math.Sign(velocity);

        m_Velocity = velocity;
        m_Motion = Motion.Resting;
        MoveTo(StartOfPage(page), isAnimated: true);
    }

    public void Advance(double seconds)
    {
        if (m_Motion == Motion.Coasting)
            Coast(seconds);
        else if (m_Motion == Motion.Homing)
            Home(seconds);
    }

    private double MaxOvershoot => Bounces ? ViewSize / 2.0 : 0;

    private double Limit(double position) => double.IsNaN(position) ? 0 : Math.Clamp(position, 0, End);

    private int NearestPage(double position)
    {
        // The last page may be a part of one, so it is the starts that are compared.
        int before = ViewSize > 0 ? (int)(Limit(position) / ViewSize) : 0;
        bool isNextNearer = position > (StartOfPage(before) + StartOfPage(before + 1)) / 2;
        return Math.Min(isNextNearer ? before + 1 : before, PageCount - 1);
    }

    private double Resist(double pull)
    {
        double excess = pull - Limit(pull);
        double stretch = Math.Abs(excess) * Give;
        return Limit(pull) + (MaxOvershoot > 0 ? Math.CopySign(stretch / (1 + stretch / MaxOvershoot), excess) : 0);
    }

    private void StartHoming(double target)
    {
        // Only speed towards the target is kept, and no more of it than the spring can take out before it arrives.
        double fastest = (target - Offset) * Stiffness;
        m_Velocity = Math.Clamp(m_Velocity, Math.Min(fastest, 0), Math.Max(fastest, 0));
        m_Target = target;
        m_Motion = Motion.Homing;
    }

    private void Coast(double seconds)
    {
        double decay = Math.Exp(-Friction * seconds);
        Offset += m_Velocity * (1 - decay) / Friction;
        m_Velocity *= decay;
        if (Overshoot != 0)
            HitEdge();
        else if (Math.Abs(m_Velocity) < RestSpeed)
            m_Motion = Motion.Resting;
    }

    private void HitEdge()
    {
        // The spring takes over at the edge with the speed that is left, which carries the content a little past it.
        double fastest = MaxOvershoot * Stiffness;
        m_Velocity = Math.Clamp(m_Velocity, -fastest, fastest);
        Offset = m_Target = Limit(Offset);
        m_Motion = Bounces ? Motion.Homing : Motion.Resting;
    }

    /// <summary>A critically damped spring: the fastest return that does not swing.</summary>
    private void Home(double seconds)
    {
        double distance = Offset - m_Target;
        Smoothing.Damp(ref distance, ref m_Velocity, Stiffness, seconds);
        Offset = m_Target + distance;
        if (Math.Abs(distance) < RestDistance && Math.Abs(m_Velocity) < RestSpeed)
            MoveTo(m_Target, isAnimated: false);
    }
}
