-- Each claim of a run writes a fresh owner; a worker records its decision only while the owner is still its own,
-- so one whose lease ran out and was taken over writes nothing.
ALTER TABLE runs ADD COLUMN lease_owner uuid;
