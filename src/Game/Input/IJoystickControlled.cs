/// <summary>Something the joystick drives: it takes the stick's push as a world direction on the ground (x, z).</summary>
public interface IJoystickControlled
{
    void JoystickInput(float x, float z);
}
