using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Frame-by-frame animation on one sprite renderer: an idle loop, a walking loop with a wobble, attack passes and
/// an automatic pass that may loop. Passes run side by side and each sets the sprite on its own frames, so the idle
/// frames come back by themselves once an attack pass ends.
/// </summary>
public sealed class Sprite_Animator : Component
{
    public const float Loop_Frame = 0.05f;
    private const int Max_Passes = 4;

    public SpriteRenderer? renderer;
    public string[] Attack_Sprite = [];
    public string[] Idle_Sprite = [];
    public string[] Move_Sprite = [];
    public string[] AUTO_Sprite = [];
    public bool Idle = true;
    public bool AUTO_PLAY;
    public bool Loop;
    public bool Move_ING;
    public int sprite_ID;
    public int s_ID;
    public int Move_sprite_Number;
    /// <summary>Seconds per frame of the attack and automatic passes.</summary>
    public float Animation_speed = 0.1f;

    // PERF: passes are counters stepped in Update instead of timed sequences, so a field of animators allocates nothing.
    private float idle_clock, move_clock;
    private bool idle_running, idle_once;
    private readonly int[] pass_frame = new int[Max_Passes];
    private readonly float[] pass_clock = new float[Max_Passes];
    private readonly bool[] pass_auto = new bool[Max_Passes];
    private int pass_count;

    public override void Awake() => renderer ??= GetComponent<SpriteRenderer>();

    public override void OnEnable()
    {
        pass_count = 0;
        if (Idle)
        {
            sprite_ID = 0;
            Start_Idle();
        }
        if (AUTO_PLAY) Start_Pass(true);
    }

    public override void OnDisable()
    {
        idle_running = false;
        pass_count = 0;
    }

    private void Start_Idle()
    {
        idle_running = true;
        idle_once = Idle_Sprite.Length < 2;
        idle_clock = 0;
        Show_Idle_Frame();
    }

    private void Show_Idle_Frame()
    {
        if (Idle_Sprite.Length == 0) return;
        if (sprite_ID >= Idle_Sprite.Length) sprite_ID = 0;
        Set(Idle_Sprite[sprite_ID]);
        if (!idle_once) sprite_ID = (sprite_ID + 1) % Idle_Sprite.Length;
    }

    /// <summary>One pass over the attack frames, each shown for <see cref="Animation_speed"/> s.</summary>
    public void Attack()
    {
        if (!gameObject.activeInHierarchy || Attack_Sprite.Length == 0) return;
        Start_Pass(false);
    }

    /// <summary>Shows the next single attack frame (the action men strike one frame per blow).</summary>
    public void Attack_One_Action()
    {
        if (Attack_Sprite.Length == 0) return;
        if (s_ID >= Attack_Sprite.Length) s_ID = 0;
        Set(Attack_Sprite[s_ID]);
        s_ID = (s_ID + 1) % Attack_Sprite.Length;
    }

    /// <summary>Starts the walking loop and its wobble.</summary>
    public void Move()
    {
        Move_ING = true;
        wobble.Kill();
        wobble = Tween.Rotate(transform, 3f, 0.15f).SetLoops(-1, LoopType.Yoyo);
        if (!gameObject.activeInHierarchy) return;
        idle_running = false;
        pass_count = 0;
        move_clock = Loop_Frame;
    }

    /// <summary>
    /// Ends the walk: first idle frame, the wobble stops where it is. Only the wobble is killed: the stage close stops
    /// the avatar while its drop-in may still run, and killing that would leave it hanging in the air.
    /// </summary>
    public void Stop()
    {
        Move_ING = false;
        if (Idle_Sprite.Length > 0) Set(Idle_Sprite[0]);
        wobble.Kill();
    }

    private TweenHandle wobble;

    /// <summary>Restarts the automatic pass from its first frame.</summary>
    public void Again()
    {
        idle_running = false;
        pass_count = 0;
        Start_Pass(true);
    }

    private void Start_Pass(bool auto)
    {
        var frames = auto ? AUTO_Sprite : Attack_Sprite;
        if (frames.Length == 0) return;
        if (pass_count == Max_Passes)
        {
            // The oldest pass gives way; a fourth overlapping attack is not worth a list.
            for (int i = 1; i < Max_Passes; i++) { pass_frame[i - 1] = pass_frame[i]; pass_clock[i - 1] = pass_clock[i]; pass_auto[i - 1] = pass_auto[i]; }
            pass_count--;
        }
        pass_frame[pass_count] = 0;
        pass_clock[pass_count] = 0;
        pass_auto[pass_count] = auto;
        pass_count++;
        Set(frames[0]);
    }

    public override void Update()
    {
        float dt = GameTime.deltaTime;
        if (idle_running && Idle)
        {
            idle_clock += dt;
            if (idle_clock >= Loop_Frame)
            {
                idle_clock -= Loop_Frame;
                if (idle_once) idle_running = false;
                else Show_Idle_Frame();
            }
        }
        if (Move_ING && Move_Sprite.Length > 0)
        {
            move_clock += dt;
            if (move_clock >= Loop_Frame)
            {
                move_clock -= Loop_Frame;
                Move_sprite_Number = (Move_sprite_Number + 1) % Move_Sprite.Length;
                Set(Move_Sprite[Move_sprite_Number]);
            }
        }
        Step_Passes(dt);
    }

    private void Step_Passes(float dt)
    {
        for (int i = 0; i < pass_count; i++)
        {
            pass_clock[i] += dt;
            if (pass_clock[i] < Animation_speed) continue;
            pass_clock[i] -= Animation_speed;
            var frames = pass_auto[i] ? AUTO_Sprite : Attack_Sprite;
            int next = pass_frame[i] + 1;
            if (next < frames.Length)
            {
                pass_frame[i] = next;
                Set(frames[next]);
                continue;
            }
            bool restart = pass_auto[i] && Loop;
            Remove_Pass(i--);
            if (restart) { Again(); return; }
        }
    }

    private void Remove_Pass(int i)
    {
        for (int j = i + 1; j < pass_count; j++) { pass_frame[j - 1] = pass_frame[j]; pass_clock[j - 1] = pass_clock[j]; pass_auto[j - 1] = pass_auto[j]; }
        pass_count--;
    }

    private void Set(string sprite)
    {
        if (renderer != null) renderer.sprite = sprite;
    }
}
