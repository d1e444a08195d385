local Vector2, Vector3 = Engine.Vector2, Engine.Vector3
local cases = {}

function cases.an_object_shows_the_marked_members_of_its_run_time_class()
    local dog = Test.Animal.Adopt("Rex")
    dog.Legs, dog.Toy = 3, "ball"
    expect("Rex", 3, "ball", "woof", "woof")(dog.Name, dog.Legs, dog.Toy, dog:Speak(), Test.Animal.Speak(dog))
    expect("amount", "food")(dog:Eat(1), dog:Eat("bone"))
    expect(nil, nil, nil, nil)(dog.Secret, dog.GetType, Test.Puppy, Test[1])
    expect(true, "Test.Dog")(rawequal(dog, dog:Self()), getmetatable(dog))
end

function cases.misusing_an_object_is_a_clear_error()
    local dog = Test.Dog()
    fails("'Test.Dog.Name' is read-only", function() dog.Name = "Rex" end)
    fails("'Test.Dog.legs' does not exist", function() dog.legs = 1 end)
    fails("bad argument #1 'value' to 'Test.Animal.Legs' (integer expected, got table)", function() dog.Legs = {} end)
    fails("bad self to 'Test.Animal.MakeNoise' (Test.Animal expected, got number)", function() dog.MakeNoise(1) end)
    fails("bad self to 'Test.Dog.Speak' (Test.Dog expected, got Engine.Vector2)", function() dog.Speak(Vector2(1, 2)) end)
    fails("'Test.Animal' cannot be constructed by a script", function() Test.Animal() end)
    fails("'Test.Spinner' cannot be constructed by a script", function() Test.Spinner() end)
end

function cases.events_add_and_remove_the_same_function()
    local dog, heard = Test.Dog(), {}
    local function onNoise(sender, args)
        heard[#heard + 1] = rawequal(sender, dog) and args.Volume
    end
    dog.MadeNoise:Add(onNoise)
    dog:MakeNoise(3)
    dog.MadeNoise:Remove(onNoise)
    dog:MakeNoise(4)
    expect(3)(table.unpack(heard))
    expect(5)(Test.Animal.NoiseEventArgs(5).Volume)

    local function onBorn(name) heard = name end
    Test.Animal.Born:Add(onBorn)
    Test.Animal.Adopt("Rex")
    Test.Animal.Born:Remove(onBorn)
    Test.Animal.Adopt("Fido")
    expect("Rex")(heard)
    fails("bad argument #1 'handler' to 'Test.Animal.Born:Add' (function expected, got nil)",
        function() Test.Animal.Born:Add() end)
end

function cases.functions_become_delegates_of_any_type()
    local function double(value) return value * 2 end
    local callbacks = Test.Callbacks(double)
    expect(42, double, -1)(callbacks:Succeed(21), callbacks.OnSuccess, Test.Callbacks():Succeed(1))
    expect("got 12")(Test.Callbacks.Parse(function(text) return true, tonumber(text) end, "12"))
    expect(8)(coroutine.wrap(function() return callbacks:Succeed(4) end)())
    local wrong = Test.Callbacks(function() return {} end)
    fails("bad result #1 from a Lua function (integer expected, got table)", function() wrong:Succeed(1) end)
end

function cases.vectors_and_colours_are_values_with_operators()
    local v = Vector2(3, 4)
    expect(3.0, 5.0, Vector2(0.6, 0.8), Vector2.Zero)(v.X, v:Length(), v:Normalized(), Vector2())
    expect(Vector2(6, 8), Vector2(6, 8), Vector2(1.5, 2), Vector2(-3, -4), Vector2(0, 0))(v + v, 2 * v, v / 2, -v, v - v)
    expect(true, false, false)(v == Vector2(3.000001, 4), v == Vector2(3.1, 4), v == Vector3(3, 4, 0))
    expect(Engine.Color(0.5, 0, 0, 1), "<3, 4>")(Engine.Color(0.5, 0, 0) * Engine.Color.White, tostring(v))

    for member, value in pairs({ X = v, Number = Test.Tagged("holds a reference", 3) }) do
        local copy = Test.Values.Any(value)
        assert(copy == value)
        value[member] = 9
        assert(value[member] == 9 and copy[member] == 3)
    end
end

function cases.engine_objects_are_driven_by_their_csharp_names()
    local hero = Engine.GameObject("hero")
    local spinner = hero:AddComponent(Test.Spinner)
    spinner.Speed = 2
    spinner.Transform.Position = Vector3(1, 2, 3)
    expect(hero, spinner, "hero")(Engine.GameObject.Find("hero"), Engine.GameObject.FindObjectOfType(Test.Spinner), spinner.Name)
    expect(Vector3(1, 2, 3), 2.0)(hero.Transform.LocalPosition, hero:GetComponents(Engine.Behaviour)[1].Speed)
end

function cases.a_destroyed_object_only_says_that_it_is()
    local hero, other = Engine.GameObject("hero"), Engine.GameObject("other").Transform
    local transform = hero.Transform
    Engine.GameObject.Destroy(hero)
    expect(false)(hero.IsDestroyed)
    step()
    expect(true)(hero.IsDestroyed)
    Engine.GameObject.Destroy(hero)

    local got = " expected, got a destroyed Engine."
    fails("bad self to 'Engine.GameObject.Tag' (Engine.GameObject" .. got .. "GameObject)", function() return hero.Tag end)
    local method = "bad self to 'Engine.GameObject.SetActive' (Engine.GameObject" .. got .. "GameObject)"
    fails(method, function() hero:SetActive(true) end)
    local message = "bad argument #1 'ancestor' to 'Engine.Transform.IsChildOf' (Engine.Transform" .. got .. "Transform)"
    fails(message, function() other:IsChildOf(transform) end)
end

function cases.input_reaches_scripts()
    local Input, KeyCode, MouseButton = Engine.Input, Engine.KeyCode, Engine.MouseButton
    play()
    expect(true, true, false, true, Vector2(10, 20), Vector2(0, 1))(Input.GetKeyDown(KeyCode.A), Input.GetKey(KeyCode.A),
        Input.GetKey(KeyCode.B), Input.GetMouseButtonDown(MouseButton.Left), Input.MousePosition, Input.MouseScrollDelta)
    step()
    expect(false, true, Vector2(0, 0))(
        Input.GetKeyDown(KeyCode.A), Input.GetMouseButton(MouseButton.Left), Input.MouseScrollDelta)
end

function cases.every_class_can_be_bound()
    assert(#classNames > 20)
    for _, name in ipairs(classNames) do
        expect(name)(getmetatable(load("return " .. name)()))
    end
end

return cases
