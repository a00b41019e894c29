using System.Collections;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Return to idle, the end of a timed life (fade-out, then back to the pool) and the chat bubble.</summary>
public partial class Character
{
    public void GO_IDLE()
    {
        if (!gameObject.activeInHierarchy || PS is PlayerState.Death or PlayerState.Pool or PlayerState.Idle) return;
        move_Speed = Changed_Speed;
        PS = PlayerState.Idle;
        moveState = MoveState.Stop;
        Z_Update();
    }

    public void Fight_End()
    {
        attack_target_CH = null;
        GO_IDLE();
        if (PS is PlayerState.Death or PlayerState.Pool) return;
        move_Speed = Changed_Speed;
    }

    /// <summary>Lifetime over: volleys stop, the actor fades out and returns to the pool.</summary>
    public void Die()
    {
        if (!gameObject.activeInHierarchy || PS is PlayerState.Death or PlayerState.Pool) return;
        StopAllCoroutines();
        Stop_Volleys();
        StartCoroutine(Fade_Out(0.2f));
        TRUE_DEATH();
    }

    public void TRUE_DEATH()
    {
        HP = 0;
        PS = PlayerState.Death;
        moveState = MoveState.Stop;
        move_Speed = 0;
        gameObject.layer = 9;
        HP_Slider_label?.gameObject.SetActive(false);
        HP_Slider?.SetActive(false);
    }

    private IEnumerator Fade_Out(float delay)
    {
        yield return Wait.Seconds(delay);
        for (int i = 1; i <= 10; i++)
        {
            if (sprite_Renderer != null) sprite_Renderer.color = Color.White.WithAlpha(1f - i * 0.1f);
            yield return Wait.Seconds(0.1f);
        }
        gameObject.SetActive(false);
        Remove();
    }

    /// <summary>Back to the pool until the next birth.</summary>
    public void Remove()
    {
        PS = PlayerState.Pool;
        if (sprite_Renderer != null) sprite_Renderer.color = Color.White;
        Text?.gameObject.transform.parent?.gameObject.SetActive(false);
        HP_Slider_value = 1;
        HP_Slider?.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>Shows a line in the chat bubble, re-showing it so its show effect replays.</summary>
    public void Chat(string script)
    {
        if (Text == null) return;
        var bubble = Text.transform.parent?.gameObject ?? Text.gameObject;
        bubble.SetActive(false);
        Text.text = script;
        bubble.SetActive(true);
    }
}
